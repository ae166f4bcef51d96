namespace Kerbside.Content;

/// <summary>A moving picture of a car of the scene, in studio light, for dialogs that hide the scene itself.</summary>
sealed class LiveCarView : UiComponent
{
    const float FieldOfView = 20;

    /// <summary>Drawn larger than it is shown, for smooth edges.</summary>
    const int Oversampling = 2;

    public required Camera Camera { get; init; }

    /// <summary>Null while there is no car yet.</summary>
    public required Func<Node?> Subject { get; init; }

    /// <summary>In the space of the subject's parent, so that the subject may turn.</summary>
    public required CarShot Shot { get; init; }

    public static LiveCarView Build(int width, int height, CarShot shot, Func<Node?> subject)
    {
        var camera = new Camera
        {
            Target = new RenderTexture(width * Oversampling, height * Oversampling),
            Atmosphere = CarStudio.Light(sunFrom: shot.ToEye + Vector3.UnitY * 1.3f),
            FieldOfView = FieldOfView,
            Clear = CameraClear.Color,
            Background = Color.Clear,
            SmoothEdges = false,
            Subject = new Node("Nothing"),
        };
        var view = new LiveCarView { Camera = camera, Subject = subject, Shot = shot };
        Box("CarView", width, height, view,
            Halo("Halo", width, Ink.Cyan.WithAlpha(0.3f)).Tall(height).At(Align.Center).As(out var halo),
            Group("Picture", new RawImage { Texture = camera.Target }),
            new Node("Camera", camera));
        halo.KeepAspect = false;
        return view;
    }

    protected override void OnLateFrame()
    {
        if (Subject() is not { Parent: { } stand } car)
            return;

        Camera.Subject = car;
        Camera.Node.Position = car.Position + stand.Rotation * Shot.Eye(FieldOfView, Rect.Width / Rect.Height);
        Camera.Node.LookAt(car.Position + stand.Rotation * Shot.Subject, stand.Up);
    }

    protected override void OnDestroy() => Camera.Target?.Release();
}
