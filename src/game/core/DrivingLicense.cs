namespace Kerbside.Game;

/// <summary>A licence admits the car classes up to its own number. A new player holds C.</summary>
public enum DrivingLicense { None = -1, D, C, B, A, S }
