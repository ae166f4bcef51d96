/*
 * Offers an instance that reads as null and a bloom switch with an empty body.
 */
namespace Kerbside.Game;

// TODO
public partial class XCarCamera : Component
{
    public static XCarCamera? instance => null;

    public void updateBloomState(bool state) { }
}
