namespace Kerbside.Content;

/// <summary>
/// The toasts and small popups of a scene. The garage and the race HUD each hold one, as a root or inside their canvas.
/// </summary>
public static partial class TipLayer
{
    /// <summary>As long as the tip manager shows a toast.</summary>
    const float ToastSeconds = 2;

    /// <summary>The popups show over the layer's one mask.</summary>
    static readonly DialogFrame Plain = new() { Dims = false }, Closable = Plain with { Close = "CloseBtn" };

    /// <summary>Where a toast sits once a race is over: clear of the result panels, and of the page titles at the top left.</summary>
    const float AfterRaceToastLeft = 200, AfterRaceToastTop = 8;

    /// <param name="inRace">The race's layer moves its toasts aside once the result dialogs show.</param>
    public static RectNode Build(bool inRace = false)
    {
        var tips = new TipManager
        {
            normalTip = Toast(inRace),
            getExpTip = ExperienceFlash(),
            netErrorTip = NetworkNotice(),
            getCarTip = GotCar(),
            ratePushTip = Rating(),
            suggestion = Suggestion(),
            notEnoughMoneyTip = NotEnoughMoney(),
            cdkeyErrorTip = GiftCodeError(),
            eventClosedTip = EventsClosed(),
            eventServerCrashedTip = ServerFailure(),
            licenseTip = Licence(),
            upgradeTip = Recommendation(),
            nocarTip = NoCar(),
            videoGiftTip = VideoGift(),
            snowStoreTip = SnowStore(),
            claimRewardTip = Claim(out var slot, out var doubleButton),
            rewardTemplate = slot,
            freeDoubleRewardBtn = doubleButton,
        };
        BindNotices(tips);
        BindRewards(tips);

        Node[] backToFront =
        [
            tips.videoGiftTip, tips.snowStoreTip, tips.ratePushTip, tips.suggestion, tips.upgradeTip, tips.nocarTip,
            tips.licenseTip, tips.notEnoughMoneyTip, tips.cdkeyErrorTip, tips.eventClosedTip, tips.eventServerCrashedTip,
            tips.getCarTip, tips.claimRewardTip, tips.netErrorTip, tips.getExpTip, tips.normalTip,
        ];
        return CanvasRoot("SystemTip", UiOrder.Tips, [tips, Dim().Hidden(), .. backToFront.Select(tip => tip.Hidden())]).Fill();
    }

    static RectNode Toast(bool inRace)
    {
        var toast = Row("NormalTip", 12,
                Plate("Slash", Plates.Slanted).Tinted(Ink.Amber).Sized(12, 26),
                PlayerName("Text").FontSize(24))
            .Padded(Space.Huge, 0).Tall(56)
            .On(Plates.Strip with { Fill = Ink.Navy.WithAlpha(0.96f), BorderColor = Ink.Cyan, Glow = 12, GlowColor = Ink.Night })
            .At(Align.Top, 0, 96)
            .With(new CanvasGroup(), Flash("Tip"));
        if (!inRace)
            return toast;

        // While racing the middle of the top edge is free; the result panels fill it.
        bool? over = null;
        return toast.With(new Follower(() =>
        {
            if (over == GameUI.levelComplete)
                return;
            over = GameUI.levelComplete;
            if (GameUI.levelComplete)
                toast.At(Align.TopLeft, AfterRaceToastLeft, AfterRaceToastTop);
            else
                toast.At(Align.Top, 0, 96);
        }));
    }

    static RectNode ExperienceFlash() => Amount("GetExpTip", Icons.Experience, size: 44)
        .Padded(Space.Huge, Space.Small).On(Plates.Strip).At(Align.Center, 0, 150)
        .With(new CanvasGroup(), Flash("Flash"));

    static RectNode NetworkNotice() => Row("NetErrorTip",
            Icon("Icon", Icons.Offline, 44).Tinted(Ink.Red),
            Heading("Text", "No connection. Try again in a moment."))
        .Padded(Space.Huge, Space.Large).On(Plates.Dialog).At(Align.Center).Enters(Entrance.Pop);

    /// <summary>Pops in, holds and fades, on real time so that it never hangs over a paused race.</summary>
    static Animator Flash(string clip) => new(new Clip(clip, ToastSeconds, (node, progress) =>
    {
        var seconds = progress * ToastSeconds;
        var arrived = Scalar.Clamp01(seconds / Motions.EnterSeconds);
        node.LocalScale = new Vector3(float.Lerp(0.8f, 1, Ease.BackOut.Apply(arrived)));
        node.Require<CanvasGroup>().Alpha = MathF.Min(arrived, (ToastSeconds - seconds) / Motions.ExitSeconds);
    }))
    { OnRealTime = true };

    /// <summary>A dialog's plate on its own, for the popups whose parts must be their direct children.</summary>
    static RectNode BarePopup(string name, Words title, DialogFrame frame, params ReadOnlySpan<SceneObject?> parts) =>
        Dialog(name, title, frame with { Panel = name }, parts).Child(name).Rect;
}
