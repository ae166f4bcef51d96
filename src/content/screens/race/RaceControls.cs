namespace Kerbside.Content;

/// <summary>
/// The two sets of on-screen controls, small and with their keys shown. Keys press these buttons and never the car, so
/// that hiding a button takes its control away.
/// </summary>
public static class RaceControls
{
    // How much of full lock a held button adds in a second.
    const float SteeringRamp = 5;

    const float ReminderSeconds = 9;

    // Three places on each side, counted inward from the map and from the dial.
    const float FirstPlace = 240, Pitch = 72, Diameter = 48, Foot = 48;

    static readonly Look Pad = Look.From(
        Plates.Round with { Fill = Ink.Night.WithAlpha(0.5f), Border = 1.5f, BorderColor = Ink.White.WithAlpha(0.35f) },
            Ink.White, Ink.Cyan);

    /// <summary>Brake and nitro are there for either hand; those on the right work their left twins.</summary>
    public static RectNode Touch()
    {
        var (brake, nitro) = (Pedal(), Pedal());
        return Group("CtrlTouch",
            Nitro("BtnNitroL", KeyCap("Space"), nitro, DrivingKeys.Nitro).At(Align.BottomLeft, Place(0), Foot),
            Control("BtnBrakeL", Icons.Brake, KeyCap("S"), brake, DrivingKeys.Brake).At(Align.BottomLeft, Place(1), Foot),
            Left(Steering(), DrivingKeys.SteerLeft),
            Right(Steering(), DrivingKeys.SteerRight),
            Control("BtnBrakeR", Icons.Brake, KeyCap(Icons.Fall), Twin(brake), DrivingKeys.Brake)
                .At(Align.BottomRight, Place(1), Foot),
            Nitro("BtnNitroR", KeyCap(Icons.Rise), Twin(nitro), []).At(Align.BottomRight, Place(0), Foot));
    }

    /// <summary>Here the steering keys move the tilt sensor, and the two arrows only show what it reads.</summary>
    public static RectNode Tilt()
    {
        var (left, right) = (new XCarInput(), new XCarInput());
        return Group("CtrlTilt",
            new XCarTiltInput { leftInput = left, rightInput = right },
            Left(left, []).At(Align.BottomLeft, Place(0), Foot),
            Right(right, []).At(Align.BottomLeft, Place(1), Foot),
            Control("BtnBrakeR", Icons.Brake, KeyCap(Icons.Fall), Pedal(), DrivingKeys.Brake)
                .At(Align.BottomRight, Place(1), Foot),
            Nitro("BtnNitroL", KeyCap("Space"), Pedal(), DrivingKeys.Nitro).At(Align.BottomRight, Place(0), Foot));
    }

    /// <summary>Shows a key at the start of a race and then gives the road back; in the tutorial it stays.</summary>
    public static RectNode Reminder(RectNode cap)
    {
        var veil = new CanvasGroup();
        return cap.Holding(veil, new Follower(() => veil.Alpha =
            !GuideItem.forceGuiding && RaceScene.instance?.playerCarEngine is { } car
                ? Scalar.Clamp01(ReminderSeconds - car.totalRunTime)
                : 1));
    }

    static float Place(int index) => FirstPlace + index * Pitch;

    static XCarButtonInput Steering() => new() { deltaPerSecond = SteeringRamp };

    static XCarButtonInput Pedal() => new() { simulate = false };

    static XCarButtonInput Twin(XCarButtonInput main) => new() { simulate = false, mainInput = main };

    static Button Left(XCarInput input, Key[] keys) =>
        Control("BtnL", Icons.Left, KeyCap(Icons.Back), input, keys).At(Align.BottomLeft, Place(2), Foot);

    static Button Right(XCarInput input, Key[] keys)
    {
        var cap = KeyCap(Icons.Back);
        cap.Child("Icon").Rotated(180);
        return Control("BtnR", Icons.Right, cap, input, keys).At(Align.BottomRight, Place(2), Foot);
    }

    /// <summary>"No2" glows while there is nitro in the tank.</summary>
    static Button Nitro(string name, RectNode cap, XCarInput input, Key[] keys) =>
        Control(name, Icons.Nitro, cap, input, keys).Holding(
        Plate("No2", Plates.Round with { Fill = Color.Clear, Border = 2.5f, BorderColor = Ink.Cyan }).Fill());

    static Button Control(string name, Sprite icon, RectNode cap, XCarInput input, Key[] keys)
    {
        var lamp = Plate("Lamp", Plates.Round).Tinted(Ink.Cyan).Fill();
        return new RectNode(name).Add(new Button()).Sized(Diameter)
            .Holding([new Image(), new WidgetLook(Pad), input, .. keys.Select(key => new XInputDevice { keycode = key })])
            .Holding(lamp, new PressLamp(input, lamp), Reminder(cap).Tall(24).At(Align.Bottom, 0, -30))
            .Showing(Icon("Icon", icon, 24).At(Align.Center));
    }

    /// <summary>Lights a button by what its control reads, whether a key or the pointer works it.</summary>
    sealed class PressLamp(XCarInput input, Image lamp) : Component
    {
        const float Brightest = 0.7f;

        protected override void OnEnable() => lamp.Alpha = 0;

        protected override void OnLateFrame() =>
            lamp.Alpha = Brightest * Scalar.Clamp01((input is XCarButtonInput button ? button.mainInput : input).inputValue);
    }
}
