/*
 * Shares the state of a guided race with the cars and inputs; the drift flags are static and so
 * outlast the component that the nodes belong to.
 */
namespace Kerbside.Game;

// TODO: only what the cars and inputs use.
public partial class InnerGameGuideManager : Component
{
    public static bool autoDriftRight, autoDriftLeft;

    public required Node ctrlTouch, ctrlTilt;
    public float guideDirInputFixValue = 1;
    public bool crashingAIOvertaked;

    public void playHideGuideSound(GuideItem.GuideType type) { }

    public void showGuide(GuideItem.GuideType type, float autoHideTime) { }

    public void hideGuide(bool readyNextGuide) { }
}
