namespace Kerbside.Game;

/// <summary>A headlight's ray: a quad along its own up axis that turns to face the viewer and fades with the angle.</summary>
public class CarLightRay : Component
{
    public float maxAngle = 75;

    /// <summary>The alpha, by the angle between the ray and the line of sight as a share of <see cref="maxAngle"/>.</summary>
    public required Curve curve;
    public required MeshRenderer meshRenderer;

    Camera? mainCam;

    protected override void OnFirstFrame() => mainCam = Camera.Main;

    protected override void OnFrame()
    {
        if (mainCam.Alive() is not { } camera)
            return;

        // A turn about the local axis cannot tip the ray over, which a shortest turn of 180 degrees could.
        var toCamera = Node.DirectionToLocal(camera.Node.Position - Node.Position);
        Node.Rotate(new Vector3(0, MathF.Atan2(toCamera.X, toCamera.Z) * Scalar.RadiansToDegrees, 0));
    }

    protected override void OnStep()
    {
        if (mainCam.Alive() is not { } camera)
            return;

        var material = meshRenderer.Material;
        material.Color = material.Color.WithAlpha(curve.Evaluate(Vector3.Angle(Node.Up, camera.Node.Forward) / maxAngle));
    }
}
