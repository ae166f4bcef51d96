/*
 * Declares a position-and-angle pair and the node of the video gift button.
 */
namespace Kerbside.Game;

// TODO
public partial class UIEventBattle : BaseUI
{
    public sealed record PosAngleSet(Vector3 pos, Vector3 angle);

    public required Node videoGiftBtn;
}
