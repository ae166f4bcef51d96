namespace Kerbside.Game;

/// <summary>Plays the camera flight on its node around a car, for an event's intro, and calls back once when it ends.</summary>
public class CameraPathEventCallBack : Component
{
    CameraFlight? flight;
    Action? completeAction;

    public void startShowCameraPath(Node parentTrans, Action? complete)
    {
        Node.Active = true;
        if (flight is null)
            return;

        Node.SetParent(parentTrans, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        flight.Seek(0);
        flight.Play();
        completeAction = complete;
    }

    public void cameraPathComplete()
    {
        var action = completeAction;
        completeAction = null;
        Node.Active = false;
        action?.Invoke();
    }

    protected override void OnWake()
    {
        flight = Node.Get<CameraFlight>();
        flight?.Finished += cameraPathComplete;
    }
}
