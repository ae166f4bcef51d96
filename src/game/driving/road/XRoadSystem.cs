namespace Kerbside.Game;

/// <summary>
/// A track's ring of path nodes, its grid and its centre line. A scene may hold one for each variant of the track,
/// named like "Road@B"; only the one that the match asks for survives its waking.
/// </summary>
public partial class XRoadSystem : Component
{
    const char VariantMark = '@';
    const float LeastHeightWindow = 2;
    const float CoarseScanStep = 0.03f;

    /// <summary>In the clockwise race direction, as a ring.</summary>
    public Node[] pathNodes = [];

    public Node[] startingPoints = [];

    /// <summary>The race runs against the order of the path nodes.</summary>
    public bool antiClockwise;

    /// <summary>Closed, in world space, and in the order of the path nodes.</summary>
    public required Spline roadSpline;

    /// <summary>Its children are where traffic starts.</summary>
    public Node? obstacleAiCarPoints;

    /// <summary>The surfaces whose gloss follows the weather.</summary>
    public Renderer[] roadRenderList = [];

    public CubeMap[] cubemaps = [];
    public RaceScene.CameraPath? startCamPath, startCamPath_OneVsOne;

    /// <summary>The nodes that carry rows of arrows; hidden until <see cref="showRoadBlock"/>.</summary>
    public Node[] roadBlock = [];

    public float lowestPosY;

    /// <summary>-1 until the first frame.</summary>
    public float splineLength = -1, halfSplineLength = -1;

    public static XRoadSystem? instance { get => field.Alive(); private set; }

    /// <summary>The live network, for whatever cannot exist without one.</summary>
    public static XRoadSystem current => instance ?? throw new InvalidOperationException("The scene has no road for this match.");

    /// <summary>-1 when no node lies within <paramref name="maxY"/> of the position's height.</summary>
    public int GetNearestPathNode(Vector3 pos, float maxY) => findNearestNode(pos, maxY, out _);

    /// <param name="minDis">The squared distance.</param>
    public int GetNearestPathNodeDis(Vector3 pos, out float minDis) => findNearestNode(pos, float.PositiveInfinity, out minDis);

    public int GetNextIndex(int index) => stepIndex(index, antiClockwise ? -1 : 1);

    public int GetPrevIndex(int index) => stepIndex(index, antiClockwise ? 1 : -1);

    public Vector3 GetPathNodeDirection(int index) => pathNodes[GetNextIndex(index)].Position - pathNodes[index].Position;

    /// <summary>The share of the spline, 0..1, that lies nearest to a position at about its height; 0 when none does.</summary>
    /// <param name="iterations">Has no effect: the search always refines three times.</param>
    public float getPassedTimeOnSpline(Vector3 pos, int iterations)
    {
        var share = scanSpline(pos, 0, 1, CoarseScanStep);
        foreach (var offset in (ReadOnlySpan<float>)[0.01f, 0.001f, 0.0001f])
            share = scanSpline(pos, MathF.Max(0, share - offset), MathF.Min(1, share + offset), offset * 0.1f);
        return share;
    }

    public Quaternion getRotationOnSpline(float passedTime) => roadSpline.RotationAt(passedTime);

    public Vector3 getPositionOnSpline(float passedTime) => roadSpline.PositionAt(passedTime);

    public float getSplineLength() => splineLength;

    public float getHalfSplineLength() => halfSplineLength;

    /// <summary>Faces the race's direction at a place, without pitch or roll.</summary>
    public Quaternion levelHeadingAt(Vector3 pos) =>
        Quaternion.Euler(0, getRotationOnSpline(getPassedTimeOnSpline(pos, 3)).EulerAngles.Y + (antiClockwise ? 180 : 0), 0);

    public void showRoadBlock()
    {
        foreach (var block in roadBlock)
        {
            block.Alive()?.Active = true;
            if (antiClockwise)
                block.Alive()?.GetInChildren<RoadBlock>()?.reverse();
        }
    }

    protected override void OnWake()
    {
        var variant = Node.Name.Split(VariantMark) is [_, .., var last] ? last : "";
        var isWanted = variant == XGlobal.instance.curCfgMatch.roadNameSuffix;
        Node.Active = isWanted;
        if (!isWanted)
        {
            DestroyNow();
            return;
        }

        instance = this;

        // An event race shows them after its intro.
        if (!XGlobal.eventRacing)
            showRoadBlock();
    }

    protected override void OnFirstFrame()
    {
        splineLength = roadSpline.Length;
        halfSplineLength = splineLength / 2;

        var heights = pathNodes.Select(node => node.Position.Y).DefaultIfEmpty().ToArray();
        lowestPosY = heights.Min();
        Spline.findPointDisY = MathF.Max(heights.Max() - lowestPosY, LeastHeightWindow);

        applyRoadGloss();
        Enabled = false;
    }

    public void applyRoadGloss()
    {
        if (RaceScene.instance is not { } race)
            return;

        var isWet = XGlobal.instance.curCfgMatch.rainEffect;
        foreach (var surface in roadRenderList.Where(surface => !surface.IsDestroyed))
        {
            surface.ReflectsSurroundings = isWet;
            surface.Material.SetFloat("_Glossiness", isWet ? race.rainRoadSmoothness : race.normalRoadSmoothness);
        }
    }

    int stepIndex(int index, int step) => (index + step + pathNodes.Length) % pathNodes.Length;

    int findNearestNode(Vector3 pos, float maxY, out float nearest)
    {
        var found = -1;
        nearest = float.MaxValue;
        for (var i = 0; i < pathNodes.Length; i++)
        {
            var offset = pathNodes[i].Position - pos;
            if (offset.LengthSquared() < nearest && MathF.Abs(offset.Y) < maxY)
                (found, nearest) = (i, offset.LengthSquared());
        }

        return found;
    }

    float scanSpline(Vector3 pos, float from, float to, float step)
    {
        var (found, nearest) = (0f, float.PositiveInfinity);
        for (var share = from; share <= to; share += step)
        {
            var offset = roadSpline.PositionAt(share) - pos;
            if (offset.LengthSquared() < nearest && MathF.Abs(offset.Y) < Spline.findPointDisY)
                (found, nearest) = (share, offset.LengthSquared());
        }

        return found;
    }
}
