/*
 * Builds the node tree of a track: groups hang under the road's own node, points under their
 * group, and each new point is also appended to the array that the race reads. Path nodes must be
 * added in clockwise race order, because their array order is the ring that GetNextIndex walks.
 */
namespace Kerbside.Game;

// For whoever builds a track; a running race never calls these.
public partial class XRoadSystem
{
    public Node? pathRoot, startingPointRoot;

    public Node AddPathRoot() => pathRoot = addGroup("Path");

    public Node AddRegionRoot() => addGroup("Region");

    public Node AddStartingPointRoot() => startingPointRoot = addGroup("StartingPoint");

    public Node AddPathNode(Vector3 position)
    {
        // The number is the count before adding, so the first node is "PathNode 0"; a missing
        // group is made on first use.
        var node = addPoint($"PathNode {pathNodes.Length}", new XRoadPathNode(), pathRoot ?? AddPathRoot(), position);
        pathNodes = [.. pathNodes, node];
        return node;
    }

    public Node AddStartingPoint(Vector3 position)
    {
        var handle = new XNodeHandle { displayMode = XNodeHandle.Display.Icon, iconName = "ConfigIcon.png" };
        var point = addPoint($"StartingPoint {startingPoints.Length}", handle, startingPointRoot ?? AddStartingPointRoot(), position);
        startingPoints = [.. startingPoints, point];
        return point;
    }

    /// <summary>Drops the grid's destroyed points.</summary>
    public void Normalize() => startingPoints = Array.FindAll(startingPoints, point => point.Alive() is not null);

    static Node addPoint(string name, Component marker, Node parent, Vector3 position)
    {
        var point = new Node(name, marker);
        parent.Attach(point);
        point.Position = position;
        return point;
    }

    Node addGroup(string name)
    {
        var group = new Node(name);
        Node.Attach(group);
        return group;
    }
}
