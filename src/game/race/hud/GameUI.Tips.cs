using System.Globalization;

namespace Kerbside.Game;

/// <summary>What comes and goes while driving: tricks, the car in front, bend signs and snowballs.</summary>
public partial class GameUI
{
    public enum TipType
    {
        FlyTime, DriftDis, CityBreak, SafeDrive, BrushPast, PerfectNitro, KnockDown, FlatSpin, BarrelRoll, SnowBall,
    }

    const float TipSeconds = 1, TipPitch = 50;

    // Metres above a car's origin.
    const float FloatingTipHeight = 2;

    static readonly Vector2 offScreen = new(0, -10_000);

    public required RectNode flyTimeTip, driftTip, cityBreakTip, safeDriveTip, brushPastTip;
    public required RectNode perfectNitroTip, knockDownTip, flatSpinTip, barrelRollTip, snowBallGetTip;

    public required RectNode frontCarTip;
    public required Node vsCarTip;
    public required Text frontCarDis, vsCarDis;

    /// <summary>A snow event's counter, and the panel that explains it once.</summary>
    public required Node snowBallTip, snowManGuideTip;

    public required Node guidePostPanel;

    /// <summary>One sign for each <see cref="GuidePostType"/>.</summary>
    public required List<Node> guidePostTipsList;
    public GuidePostType curGuidePostType = GuidePostType.None;

    /// <summary>The trick tips on screen, oldest first, and the height of the first.</summary>
    public readonly List<RectNode> tipsList = [];
    public float firstTipY;

    Text flyTimeNum => field ??= flyTimeTip.Child<Text>("Lab");
    Text driftTipNum => field ??= driftTip.Child<Text>("Lab");

    /// <summary>A flight or a drift shows for as long as it lasts and a second more; any other trick for a second.</summary>
    public void resetTip(TipType type, bool show)
    {
        var (tip, count) = tipOf(type);
        var lasts = type is TipType.FlyTime or TipType.DriftDis;
        Tween.KillAll(tip);
        if (show && count is { } times)
            tip.Child<Text>("Lab").Write(times);
        if (show || !lasts)
            updateTips(tip, show);
        if (show != lasts && tip.Active)
            hideSoon(tip);
    }

    public void updateTips(RectNode tip, bool show)
    {
        tip.Active = show;
        if (!show)
            tipsList.Remove(tip);
        else if (!tipsList.Contains(tip))
            tipsList.Add(tip);
        for (var i = 0; i < tipsList.Count; i++)
            tipsList[i].AnchoredPosition = tipsList[i].AnchoredPosition with { Y = firstTipY - TipPitch * i };
    }

    public void updateFlyTime(float time)
    {
        var tenths = MathF.Round(time, 1);
        Span<char> characters = stackalloc char[24];
        // As Tools.writeRaceTime does, and for its reason: this runs on every frame in the air.
        (tenths == 0 ? 0 : tenths).TryFormat(characters, out int length, "G7", CultureInfo.InvariantCulture);
        characters[length++] = 's';
        flyTimeNum.Write(characters[..length]);
    }

    public void updateDriftDis(float dis) => driftTipNum.Write((int)dis);

    public void resetFrontCar(bool show, string? carName, Vector3 pos, int dis)
    {
        frontCarTip.Active = show;
        if (!show)
            return;
        frontCarTip.Child<Text>("Name").Value = carName ?? "";
        updateFrontCarTip(pos, dis);
    }

    public void updateFrontCarTip(Vector3 pos, int dis)
    {
        frontCarDis.Write(dis);
        updateEventPlayerCarTip(pos);
    }

    public void updateEventPlayerCarTip(Vector3 pos)
    {
        if (Camera.Main is not { } camera || frontCarTip.Parent is not { } parent)
            return;
        var pixel = camera.WorldToScreen(pos + Vector3.Up * FloatingTipHeight);
        // A point behind the camera would come out mirrored, over some other car.
        frontCarTip.AnchoredPosition =
            pixel.Z <= 0 ? offScreen : parent.PointToLocal(new Vector3(Canvas.ScreenToWorld(pixel.XY), 0)).XY;
    }

    public void updateVsTip(bool show) => vsCarTip.Active = show;

    public void updateVsCarDis(int dis) => vsCarDis.Write(dis);

    public void updateSnowBallTip() =>
        snowBallTip.Child<Text>("Image/Num").Value = $"x{HeldAmount.toPlain(LocalDB.thisEventGotSnowBall)}";

    public void setGuidePostTip(GuidePostType type, bool state)
    {
        guidePostPanel.Active = state;
        // Bends overlap, so the one that is left need not be the one whose sign is up.
        for (var sign = 0; sign < guidePostTipsList.Count; sign++)
            guidePostTipsList[sign].Active = state && sign == (int)type;
        curGuidePostType = state ? type : GuidePostType.None;
    }

    (RectNode Tip, int? Count) tipOf(TipType type) => type switch
    {
        TipType.FlyTime => (flyTimeTip, null),
        TipType.DriftDis => (driftTip, null),
        TipType.CityBreak => (cityBreakTip, null),
        TipType.SafeDrive => (safeDriveTip, null),
        TipType.BrushPast => (brushPastTip, null),
        TipType.PerfectNitro => (perfectNitroTip, perfectNitroCount),
        TipType.KnockDown => (knockDownTip, knockDownCount),
        TipType.FlatSpin => (flatSpinTip, flatSpinCount),
        TipType.BarrelRoll => (barrelRollTip, barrelRollCount),
        _ => (snowBallGetTip, null),
    };

    void hideSoon(RectNode tip) => Tween.Timer(tip, TipSeconds, () => updateTips(tip, show: false));

    void initTips()
    {
        firstTipY = flyTimeTip.AnchoredPosition.Y;
        foreach (var type in Enum.GetValues<TipType>())
            tipOf(type).Tip.Active = false;
        frontCarTip.Active = false;
        updateVsTip(false);
    }

    /// <summary>An event's tip names the opponent; a career's names whoever is in front, with the gap.</summary>
    void labelFrontCarTip()
    {
        var (label, flag) = (frontCarTip.Child<Text>("EventPlayerName"), frontCarTip.Child<Image>("EventPlayerName/CountryFlag"));
        label.Node.Active = flag.Node.Active = XGlobal.eventRacing;
        if (!XGlobal.eventRacing)
            return;
        // The shade sits behind the distance and the name, which an event does not show: alone it would be a smudge in the air.
        frontCarDis.Node.Active = frontCarTip.Child("Name").Active = frontCarTip.Child("Shade").Active = false;
        var opponent = XGlobal.instance.opponentPlayer;
        (label.Value, flag.Sprite) = (opponent?.name ?? "", XGlobal.instance.getCountryIconSprite(opponent?.countryCode));
    }
}
