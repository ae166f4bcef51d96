namespace Kerbside.Game;

/// <summary>What the locked-car tip is shown with.</summary>
/// <param name="intAttr">The car's index.</param>
/// <param name="boolAttr">Whether to offer a test drive for a video.</param>
/// <param name="successActionAttr">Goes on to the race, once the car is bought or lent.</param>
public record struct DataStruct(int intAttr, bool boolAttr = false, Action? successActionAttr = null, Action? failedActionAttr = null);
