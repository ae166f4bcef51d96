namespace Kerbside.Content;

/// <summary>Tosses an obstacle into the air when a car hits it; otherwise the flat bumper would push it along out of sight.</summary>
public sealed class Tumbler : Component, IContactHandler
{
    const float LiftSpeed = 8, SidewaysSpeed = 5, SpinSpeed = 12;

    public void OnContactEnter(in Contact contact)
    {
        if (contact.Other.Get<XCarController>() is null)
            return;

        var body = Node.Require<RigidBody>();
        body.Velocity = (body.Velocity + contact.Other.Right * Rng.Range(-SidewaysSpeed, SidewaysSpeed)) with { Y = LiftSpeed };
        body.AngularVelocity = contact.Other.Right * SpinSpeed;
    }
}
