namespace Kerbside.Game;

/// <summary>What the locked-car tip is opened with.</summary>
/// <param name="intAttr">The car's index.</param>
/// <param name="boolAttr">Whether a test drive is offered for a video.</param>
/// <param name="successActionAttr">Runs once the car has been bought in the tip.</param>
public readonly record struct DataStruct(int intAttr, bool boolAttr, Action? successActionAttr, Action? failedActionAttr = null);
