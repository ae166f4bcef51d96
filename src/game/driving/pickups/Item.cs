namespace Kerbside.Game;

/// <summary>Something on the track that acts on the cars that touch it. Most kinds are used up and come back by themselves.</summary>
public partial class Item : Component, MsgMediator
{
    public enum ItemType
    {
        NitroBlue, Obstacle, EndFlag, NitroYellow, SpeedUP, None, JumpBoard, ResetCar, DriftPoint, SnowMan, SnowManGuide, GuidePost,

        /// <summary>Counts a lap without checking the path nodes.</summary>
        EndFlagPlus,
    }

    public ItemType iType;

    /// <summary>By default the collider on the same node.</summary>
    public Collider? iCollider;

    public float nitroVolume = 20;

    /// <summary>Played when the player's car touches the item.</summary>
    public string hitCarSndName = "";

    /// <summary>Seconds for which nitro stays free after a car has left a speed-up pad.</summary>
    public float SpeedUpItemDelayTime = 2;

    public GuidePostType guidePostType;

    /// <summary>Used, and waiting to come back.</summary>
    public bool beHit;

    public RigidBody? rigid;

    Vector3 originPos, originAngle, originScale = Vector3.One;
    bool useGravity = true;

    public Node trans => Node;

    static XCarController? playerCar => RaceScene.instance?.playerCarEngine;

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId != MsgType.StartNewLap || iType != ItemType.DriftPoint)
            return;

        beHit = false;
        iCollider?.Enabled = true;
    }

    /// <summary>Brings the item back as it was at first.</summary>
    public void reset()
    {
        beHit = false;
        Node.LocalScale = originScale;
        Node.EulerAngles = originAngle;
        Node.Position = originPos;
        if (rigid is not null)
        {
            rigid.UseGravity = useGravity;
            if (!rigid.IsKinematic)
                rigid.Velocity = rigid.AngularVelocity = Vector3.Zero;
            if (iType == ItemType.Obstacle)
                rigid.Frozen |= FrozenAxes.Rotation;
        }

        iCollider?.Enabled = true;
        Node.Active = true;
    }

    public void recycle() => Node.Active = false;

    public void carStartSkill()
    {
        if (playerCar is { } player)
            Log.Info("carStartSkill, deltaY: " + MathF.Abs(player.Node.Position.Y - Node.Position.Y).ToText());
    }

    protected override void OnFirstFrame()
    {
        (originPos, originAngle, originScale) = (Node.Position, Node.EulerAngles, Node.LocalScale);
        rigid = Node.Get<RigidBody>();
        useGravity = rigid?.UseGravity ?? true;
        iCollider ??= Node.Get<Collider>();
        if (iType == ItemType.DriftPoint)
            MsgFacade.registorMediator(this);

        reset();
        if (iType == ItemType.EndFlag)
            scheduleFirstBanner();
    }

    protected override void OnDestroy() => MsgFacade.removeMediator(this);

    /// <summary>Runs on while the item is hidden, and dies with it.</summary>
    Tween Schedule(float seconds, Action action) => Tween.Timer(this, seconds, action);

    void playTouchSound(XCarController car)
    {
        if (hitCarSndName != "" && !car.isAI)
            AudioPlayer.Instance.playSound(hitCarSndName);
    }
}
