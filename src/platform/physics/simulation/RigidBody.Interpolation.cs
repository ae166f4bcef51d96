namespace Kerbside.Platform;

// Between steps the node shows a pose part-way from the previous step's to the latest one's, so that frame code (the
// camera above all) and the renderer see smooth motion. Steps always work on the true pose.
public sealed partial class RigidBody
{
    /// <summary>A body that jumps this much farther (metres) than its velocity explains was put there, and is not smoothed.</summary>
    const float TeleportDistance = 3f;

    (Vector3 Position, Quaternion Rotation) previous, latest, shown;
    bool isShowingBlend;

    /// <summary>Whether the node is shown between the last two steps' poses.</summary>
    public bool Interpolates { get; set; } = true;

    /// <summary>Puts the true pose back, except for a part that frame code has written meanwhile.</summary>
    internal void RestorePose()
    {
        if (!isShowingBlend)
            return;

        isShowingBlend = false;
        if (Node.LocalPosition == shown.Position)
            Node.LocalPosition = latest.Position;
        else
            previous.Position = Node.LocalPosition;

        if (Node.LocalRotation == shown.Rotation)
            Node.LocalRotation = latest.Rotation;
        else
            previous.Rotation = Node.LocalRotation;
    }

    internal void ForgetPoses()
    {
        isShowingBlend = false;
        previous = (Node.LocalPosition, Node.LocalRotation);
    }

    internal void ShowBlend(float progress, float step)
    {
        RestorePose();
        if (!Interpolates || !IsMoving || IsKinematic || IsAsleep)
            return;

        latest = (Node.LocalPosition, Node.LocalRotation);
        if (Vector3.Distance(previous.Position, latest.Position) > Unsolved.Velocity.Length() * step + TeleportDistance)
            return;

        Node.LocalPosition = Vector3.Lerp(previous.Position, latest.Position, progress);
        Node.LocalRotation = Quaternion.Slerp(previous.Rotation, latest.Rotation, progress);
        shown = (Node.LocalPosition, Node.LocalRotation);
        isShowingBlend = true;
    }
}
