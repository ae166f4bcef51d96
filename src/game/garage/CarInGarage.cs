/*
 * Gives the garage car component two renderer lists, both initially empty.
 */
namespace Kerbside.Game;

// TODO
public partial class CarInGarage : Component
{
    public List<MeshRenderer> colorModRenderers = [], decalModRenderers = [];
}
