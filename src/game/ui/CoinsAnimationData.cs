namespace Kerbside.Game;

/// <summary>What flies: coins, diamonds or experience.</summary>
public enum fly_type { Coin, Gem, exp }

/// <summary>The body of <see cref="MsgType.PlayCoinsAnimation"/>. The source is a world position of the interface.</summary>
public sealed record CoinsAnimationData(fly_type type, Vector3 source, int count, Action? completeAction = null);
