/*
 * Holds a list of decal renderers that starts empty, not null.
 */
namespace Kerbside.Game;

// TODO
public partial class XCarController : Component
{
    public List<MeshRenderer> decalModRenderers = [];
}
