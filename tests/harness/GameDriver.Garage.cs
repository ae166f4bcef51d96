namespace Kerbside.Harness;

public sealed partial class GameDriver
{
    /// <summary>Long enough for the garage to take the back key again, and for a popup to have opened.</summary>
    const float BackKeyRest = 0.55f;

    public GarageScene Garage => GarageScene.instance ?? throw new InvalidOperationException("The garage is not loaded.");

    /// <summary>Goes from the start menu to the car list.</summary>
    public void EnterGarage()
    {
        Click("BtnStart");
        WaitUntilShown("OperateMenu");
        RunFor(BackKeyRest);
    }

    /// <summary>Presses Escape and waits until it may be pressed again.</summary>
    public void GoBack()
    {
        PressKey(Key.Escape);
        RunFor(BackKeyRest);
    }
}
