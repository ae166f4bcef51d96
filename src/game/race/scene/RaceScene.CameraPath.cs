namespace Kerbside.Game;

public partial class RaceScene
{
    public enum LookAtType { None, NextPathNode, TargetTransform }

    /// <summary>The camera's moves during the countdown; the three arrays have an entry for each move.</summary>
    public class CameraPath
    {
        public CameraPathSet[] pathSet = [];
        public LookAtType[] lookAtType = [];
        public Node?[] lookAtTarget = [];
    }

    /// <summary>The points that one move passes through.</summary>
    public class CameraPathSet
    {
        public Node[] pathNode = [];
        public Vector3[] path = [];

        public void initPath() => path = Array.ConvertAll(pathNode, node => node.Position);
    }
}
