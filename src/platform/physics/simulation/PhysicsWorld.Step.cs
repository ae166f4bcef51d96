/*
 * Moves the world on by one step. FindPairs and LookAhead mark the bodies that may meet something
 * as engaged and raise fastestClosing, from which Step derives the number of advances.
 * AdvanceEngaged then moves those bodies, passes their touches to the ledger and the solver, and
 * solves them. The lists of touches and nearby faces are scratch space, refilled for each test or
 * query.
 */
namespace Kerbside.Platform;

// A body with nothing in its way moves in one go. The others are swept: they advance together in stretches too short
// to pass through anything, with their contacts solved after each.
sealed partial class PhysicsWorld
{
    /// <summary>Metres by which two things may close in during one advance.</summary>
    const float LongestAdvance = 0.4f;

    const int MostAdvances = 32;

    readonly List<(BoxCollider A, BoxCollider B)> pairs = [];
    readonly List<Touch> touches = [];
    readonly ContactSolver solver = new();
    readonly ContactLedger ledger = new();
    float fastestClosing;

    public void Step(float step)
    {
        Refresh();
        foreach (var body in bodies)
            body.BeginStep(step);
        foreach (var box in boxes)
            box.BeginStep(step);

        // Reset before the two searches below, since both only ever raise it.
        fastestClosing = 0;
        FindPairs(step);
        foreach (var box in boxes)
            LookAhead(box, step);

        // At 50 m/s and a step of 0.02 s, 1 m of closing over 0.4 gives 2.5, so 3 advances. With
        // nothing closing there is still one; past 12.8 m per step the cap holds and the stretches
        // grow longer.
        int advances = Math.Clamp((int)MathF.Ceiling(fastestClosing * step / LongestAdvance), 1, MostAdvances);
        for (int i = 0; i < advances; i++)
            AdvanceEngaged(step / advances);

        foreach (var body in bodies)
        {
            // Engaged bodies have already covered the whole step in their advances, so moving them
            // here would count the time twice.
            if (body is { IsMoving: true, IsEngaged: false })
                body.Advance(step);
            if (body.IsMoving)
                body.EndStep();
        }

        // Handlers run after every moving body has ended its step, so they cannot disturb a
        // half-finished one.
        ledger.Report();
    }

    /// <summary>Each pair is in the order of <see cref="boxes"/>, so that it stays one contact from step to step.</summary>
    void FindPairs(float step)
    {
        pairs.Clear();
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!IsAwake(box))
                continue;

            // Starts from 0 rather than i + 1, because a sleeping or bodiless box gets no turn of
            // its own in the outer loop. With box 2 asleep and box 5 awake, the pair is found at i
            // = 5 and stored as (2, 5). Two awake boxes are paired only at the lower index.
            for (int j = 0; j < boxes.Count; j++)
            {
                var other = boxes[j];
                if (box.Sweep.Overlaps(other.Sweep) && (j > i || !IsAwake(other)) && CanMeet(box, other))
                    pairs.Add(i < j ? (box, other) : (other, box));
            }
        }

        foreach (var (a, b) in pairs)
        {
            // A trigger does not bring a sleeping body into the step; only solid boxes do.
            bool isSolid = !a.IsTrigger && !b.IsTrigger;
            if (isSolid && a.Body is { IsMoving: true } && b.Body is { IsAsleep: true })
                b.Body.JoinStep(step);
            else if (isSolid && b.Body is { IsMoving: true } && a.Body is { IsAsleep: true })
                a.Body.JoinStep(step);

            // Trigger pairs engage their bodies too, so a fast body is tested against the trigger
            // at each advance and not just where it ends up.
            a.Body?.IsEngaged = true;
            b.Body?.IsEngaged = true;
            // The full length of the relative velocity counts, whatever its direction, so the
            // estimate errs towards more advances.
            var closing = (a.Body?.Motion.Velocity ?? default) - (b.Body?.Motion.Velocity ?? default);
            fastestClosing = MathF.Max(fastestClosing, closing.Length());
        }
    }

    void LookAhead(BoxCollider box, float step)
    {
        if (box.IsTrigger || box.Body is not { IsMoving: true } body)
            return;

        faces.Query(box.Sweep, nearbyFaces);
        foreach (var face in nearbyFaces)
        {
            if (CanMeet(box, face.Owner) && face.IsWithinReach(box.Shape, body.Motion.Velocity * step, box.Margin(step)))
            {
                body.IsEngaged = true;
                fastestClosing = MathF.Max(fastestClosing, body.Motion.Velocity.Length());
                // One face is enough: the speed against the static world is the same for the
                // others.
                return;
            }
        }
    }

    void AdvanceEngaged(float time)
    {
        foreach (var body in bodies)
        {
            if (body is { IsMoving: true, IsEngaged: true })
                body.Advance(time);
        }

        // All bodies have moved before any box is tested, so each pair is compared at the same
        // moment.
        foreach (var box in boxes)
        {
            if (box.Body is { IsMoving: true, IsEngaged: true } body)
                box.FollowBody(body.Motion);
        }

        // Must come before any Record of this advance, or its points would be added to those of
        // the last one.
        ledger.BeginAdvance();
        foreach (var (a, b) in pairs)
            Collide(a, b);

        // Last, so that a body squeezed between another and a wall stays out of the wall.
        foreach (var box in boxes)
        {
            if (!box.IsTrigger && box.Body is { IsMoving: true, IsEngaged: true } body)
                CollideWithFaces(box, body);
        }

        solver.Solve();
    }

    void Collide(BoxCollider a, BoxCollider b)
    {
        if (a.IsTrigger || b.IsTrigger)
        {
            if (BoxOverlap.Find(a.Shape, b.Shape, out _, out _))
                ledger.RecordTrigger(a, b);
            return;
        }

        touches.Clear();
        BoxOverlap.Collide(a.Shape, b.Shape, touches);
        if (touches.Count > 0)
            ledger.Record(a, b, touches);

        foreach (var touch in touches)
        {
            // A body that is not moving in this step is treated like the static world and takes no
            // impulse. The touch normal points toward a, so it is turned round when b is the one
            // to push.
            if (a.Body is { IsMoving: true } && b.Body is { IsMoving: true })
                solver.AddBetween(a.Body, b.Body, touch);
            else if (a.Body is { IsMoving: true })
                solver.AddAgainstWorld(a.Body, touch, isWall: false);
            else if (b.Body is { IsMoving: true })
                solver.AddAgainstWorld(b.Body, touch with { Normal = -touch.Normal }, isWall: false);
        }
    }

    void CollideWithFaces(BoxCollider box, RigidBody body)
    {
        // Grown by the skin so that faces across a gap that still counts as touching are found.
        faces.Query(box.Shape.Bounds.Grown(Touch.Skin), nearbyFaces);
        foreach (var face in nearbyFaces)
        {
            if (!CanMeet(box, face.Owner))
                continue;

            touches.Clear();
            // CameFrom tells the face which side the body was on, even if its centre has since
            // crossed the plane.
            face.Collide(box.Shape, body.CameFrom, touches);
            if (touches.Count > 0)
                ledger.Record(box, face.Owner, touches);
            foreach (var touch in touches)
                solver.AddAgainstWorld(body, touch, face is WallFace);
        }
    }

    static bool IsAwake(BoxCollider box) => box.Body is { IsAsleep: false };

    /// <summary>
    /// Boxes of the same body never meet, and neither do two colliders without a body, as null
    /// equals null.
    /// </summary>
    static bool CanMeet(Collider a, Collider b) => a.Body != b.Body && Physics.LayersCollide(a.Node.Layer, b.Node.Layer);
}
