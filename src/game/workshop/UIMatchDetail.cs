/*
 * Declares a match detail dialog whose playFuelAnimation has an empty body.
 */
namespace Kerbside.Game;

// TODO
public partial class UIMatchDetail : BaseUI
{
    public void playFuelAnimation() { }
}
