namespace Kerbside.Game;

/// <summary>The four stats that can be upgraded, in the order of the upgrade panel.</summary>
public enum CarStat { TopSpeed, Acc, NosSpeed, Handle }
