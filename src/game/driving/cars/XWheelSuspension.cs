namespace Kerbside.Game;

/// <summary>One corner of a car: a ray to the ground and a damped spring that holds the body up.</summary>
public class XWheelSuspension : Component
{
    const int StepsPerAiSpring = 3;

    /// <summary>Metres per second at which the visible travel moves, on the ground and in the air.</summary>
    const float GroundTravelSpeed = 0.6f, AirTravelSpeed = 0.8f;

    const float TravelEaseRate = 10;

    /// <summary>A smaller change of vertical speed (m/s) counts as steady flight.</summary>
    const float SteadySpeedChange = 0.2f;

    const float TremorHeight = 0.016f, TremorInterval = 0.015f;

    /// <summary>The wheel whose mesh gives the radius.</summary>
    public required Node wheelEntity;

    public float dampForce = 10000;

    /// <summary>The spring's travel, and the largest visible travel, in metres.</summary>
    public float dampTravel = 0.05f, suspensionHeight = 0.075f;

    public float wheelRadius, rayDis, fullCompressionSpringForce;
    public RayHit hitGround;
    public bool onGround = true, isTouchGround, isAI, enableRandY;
    public float suspensionOffset;

    Node? wheel;
    Vector3 originPos, randPos;
    int roadLayer, interval;
    float invertDampTravel = 1;
    float thisOriginalHeight, wheelOriginalHeight;
    float lastSpeed, currentSpeed_Y;
    float randMinY, randMaxY, randY, randInterval;

    public Node trans => Node;

    public RigidBody rigid => field ??= Node.GetInParents<RigidBody>() ?? throw new InvalidOperationException($"{this} has no body.");

    /// <summary>Half the height of a wheel's mesh.</summary>
    public static float radiusOf(Node wheel) => wheel.GetInChildren<MeshRenderer>(includeInactive: true)?.Mesh?.Bounds.Extents.Y ?? 0;

    public void init(bool reduceMass, bool isAICar)
    {
        if (reduceMass)
            dampForce *= 0.1f;
        isAI = isAICar;

        // Four springs at half their travel carry the car.
        fullCompressionSpringForce = rigid.Mass * 0.25f * 2 * -Physics.Gravity.Y;
        rayDis = dampTravel + wheelRadius;
        enableRandY = !isAI && LocalDB.isHighQuality();
    }

    public void initSuspension(Node wheel)
    {
        this.wheel = wheel;
        wheelOriginalHeight = wheel.LocalPosition.Y;
    }

    public void WheelSuspension()
    {
        onGround = Physics.Raycast(Node.Position, -Node.Up, out var hit, rayDis, roadLayer);
        if (!isAI)
            showTravel();

        isTouchGround = onGround;
        if (!onGround)
            return;

        hitGround = hit;
        var compression = 1 - (hit.Distance - wheelRadius) * invertDampTravel;
        var force = fullCompressionSpringForce * compression - Vector3.Dot(rigid.VelocityAt(Node.Position), hit.Normal) * dampForce;
        rigid.AddForceAt(Vector3.Up * (force * Node.Up.Y), Node.Position);
    }

    protected override void OnWake()
    {
        originPos = randPos = Node.LocalPosition;
        thisOriginalHeight = originPos.Y;
        (randMinY, randMaxY) = (originPos.Y - TremorHeight, originPos.Y + TremorHeight);
        wheelRadius = radiusOf(wheelEntity);
        roadLayer = Layers.Mask(XGlobal.XReadOnly.ROAD_LAYER, XGlobal.XReadOnly.ITEM_LAYER);
        invertDampTravel = 1 / dampTravel;
    }

    protected override void OnStep()
    {
        if (isAI && ++interval < StepsPerAiSpring)
            return;

        interval = 0;
        WheelSuspension();
    }

    protected override void OnLateFrame()
    {
        if (!enableRandY || !GameUI.isReady || GameUI.gamePaused || (randInterval += Time.Delta) <= TremorInterval)
            return;

        randInterval = 0;
        randY = Rng.Range(randMinY, randMaxY);
        Node.LocalPosition = randPos with { Y = randY };
    }

    void showTravel()
    {
        if (onGround)
            suspensionOffset = Scalar.MoveTowards(suspensionOffset, 0, GroundTravelSpeed * Time.StepLength);
        else
            travelInAir();

        easeHeight(Node, thisOriginalHeight);
        if (wheel is not null)
            easeHeight(wheel, wheelOriginalHeight);
    }

    /// <summary>The wheel lags behind the body: it hangs low while the car climbs and tucks in while it falls.</summary>
    void travelInAir()
    {
        currentSpeed_Y = rigid.VelocityAt(Node.Position).Y;
        var change = currentSpeed_Y - lastSpeed;
        var stride = AirTravelSpeed * Time.StepLength;
        if (MathF.Abs(change) <= SteadySpeedChange)
        {
            suspensionOffset = Scalar.MoveTowards(suspensionOffset, 0, stride);
            lastSpeed = currentSpeed_Y;
            return;
        }

        var direction = -Scalar.Sign(change);
        if (suspensionOffset * direction < suspensionHeight * Scalar.Clamp01(MathF.Abs(change)))
            suspensionOffset += stride * direction;
    }

    void easeHeight(Node part, float restHeight)
    {
        var place = part.LocalPosition;
        part.LocalPosition = place with { Y = Scalar.Lerp(place.Y, restHeight + suspensionOffset, Time.StepLength * TravelEaseRate) };
    }
}
