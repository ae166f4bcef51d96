/*
 * Keeps the player's target node and list of passed nodes, from which the lap progress is read.
 * beginProgress picks the first target; checkPlayerTargetNode then credits nodes as they are
 * reached, or takes them back while reverseDir is set. The two modes share one interval counter
 * for the direction check and switch when the angle between car and road crosses a limit. Driving
 * the wrong way for too long resets the car.
 */
using CarState = Kerbside.Game.XCarController.CarState;

namespace Kerbside.Game;

/// <summary>Follows the player from path node to path node, and deals with driving the wrong way.</summary>
public partial class RaceScene
{
    // In physics steps.
    public const int MAX_REVERSE_TIME = 150, CHECK_REVERSE_INTERVAL = 10;

    // Degrees between the nose and the road.
    const float WrongWayAbove = 99, RightWayBelow = 101;

    const float AirborneHeadroom = 20;

    // A node further along the ring than this belongs to another stretch of the road.
    const int NearbyNodes = 4;

    /// <summary>Metres within which the player has reached a path node.</summary>
    public float pathNodeDetectDistance = 35;
    /// <summary>
    /// The square of the distance above, 1225 for 35 metres. It is worked out in beginProgress, so
    /// a later change of the distance has no effect until that runs again.
    /// </summary>
    public float sqrDetectDis;
    public int pathNodesCount;

    /// <summary>The player is driving the wrong way.</summary>
    public bool reverseDir;
    public int reverseTime, checkReverInterval;

    public int getPlayerCarNodeCount() => player.totalLapDetectList.Count;

    /// <summary>
    /// Ten times the squared distance, so 3 metres give 90. It serves for comparison with values of
    /// the same scale, not as metres.
    /// </summary>
    public int getPlayerCarTargetNodeDis10() =>
        (int)(10 * Vector3.DistanceSquared(player.carBody.Position, nodePosition(Math.Max(player.curTargetIdx, 0))));

    public void checkPlayerTargetNode()
    {
        // Counts during a crash too, so a direction check may be due as soon as the crash is over.
        checkReverInterval++;
        if (player.state is CarState.PlayerCrash or CarState.PlayerCrashOver or CarState.PlayerDestroyAI)
            return;
        if (reverseDir)
            followWrongWay();
        else
            followRightWay();
    }

    /// <summary>Cars further up the grid never meet the nodes behind them, so all are credited with the player's.</summary>
    public void synchAllCarsDetectList()
    {
        // The newest node is left out. The copy allows addDetectedPoint to change the player's own
        // list during the loop.
        foreach (var node in player.curLapDetectList.SkipLast(1).ToArray())
        {
            foreach (var car in rankedCars)
                car?.addDetectedPoint(node);
        }
    }

    Vector3 nodePosition(int index) => roadSystem.pathNodes[index].Position;

    bool isBehindPlayer(int node) => player.Node.PointToLocal(nodePosition(node)).Z < 0;

    /// <summary>
    /// A negative index means that no node was found.
    /// </summary>
    bool isNearTarget(int node) => node >= 0 && Math.Abs(node - player.curTargetIdx) <= NearbyNodes;

    float angleToRoad(int node) => Vector3.Angle(player.Node.Forward, roadSystem.GetPathNodeDirection(node));

    void beginProgress()
    {
        sqrDetectDis = pathNodeDetectDistance * pathNodeDetectDistance;
        pathNodesCount = roadSystem.pathNodes.Length;
        player.curTargetIdx = Math.Max(0, roadSystem.GetNearestPathNode(player.Node.Position, Spline.findPointDisY));
        // Needs the three values set above; it may already credit the nearest node and move the
        // target on.
        checkPlayerTargetNode();
        Log.Info($"player curTargetIdx: {player.curTargetIdx}");
        if (isBehindPlayer(player.curTargetIdx))
            player.curTargetIdx = roadSystem.GetNextIndex(player.curTargetIdx);
    }

    /// <summary>
    /// True on the eleventh step after the last check. Asking resets the counter, so callers ask
    /// first and measure the angle only when it is due.
    /// </summary>
    bool takeDirectionCheck()
    {
        if (checkReverInterval <= CHECK_REVERSE_INTERVAL)
            return false;
        checkReverInterval = 0;
        return true;
    }

    void followRightWay()
    {
        if (Vector3.DistanceSquared(player.Node.Position, nodePosition(player.curTargetIdx)) < sqrDetectDis)
        {
            player.addDetectedPoint(player.curTargetIdx);
            player.curTargetIdx = roadSystem.GetNextIndex(player.curTargetIdx);
        }
        if (takeDirectionCheck() && angleToRoad(player.curTargetIdx) > WrongWayAbove)
        {
            reverseDir = true;
            hud.updateReverseState(true);
        }
    }

    void followWrongWay()
    {
        var nearest =
            roadSystem.GetNearestPathNode(player.Node.Position, Spline.findPointDisY + (player.floating ? AirborneHeadroom : 0));
        // Counted before the nearness test, so a player who has strayed to another stretch is
        // still reset, on step 151.
        if (++reverseTime > MAX_REVERSE_TIME)
        {
            player.resetCar();
            endWrongWay(nearest);
            return;
        }
        if (!isNearTarget(nearest))
            return;
        // The car faces backwards, so a node behind it has just been passed the wrong way. With
        // target 12, passing node 11 removes its credit and makes it the target again.
        if (isBehindPlayer(nearest))
        {
            player.removeDetectedPoint(nearest);
            player.curTargetIdx = nearest;
        }
        if (takeDirectionCheck() && angleToRoad(nearest) < RightWayBelow)
            endWrongWay(nearest);
    }

    void endWrongWay(int nearest)
    {
        (reverseDir, reverseTime) = (false, 0);
        hud.updateReverseState(false);
        AudioPlayer.Instance.stopSound(XGlobal.GameSound.sfx_countdown_warning_loop);
        // After a reset the nearest node may be missing or far from the target, and is then not
        // credited.
        if (isNearTarget(nearest))
            player.addDetectedPoint(nearest);
    }
}
