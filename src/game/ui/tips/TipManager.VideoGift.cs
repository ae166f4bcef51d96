/*
 * Runs the popup of a gift whose progress lives in XGlobal's videoGift. Opening it draws the state
 * and then fetches the picture. Each watched video updates the gift and redraws, until the claim
 * button replaces the video button. Meanwhile countDownVideoGift, called every frame, shows the
 * wait and unlocks the video button when it ends.
 */
namespace Kerbside.Game;

// A gift that the player earns by watching a number of videos, with a wait between them.
public partial class TipManager
{
    const int FramesPerCountdown = 4;
    const int GiftPictureSize = 512;
    const float GiftCloseDelay = 0.1f;

    public required Node videoGiftTip;

    int skipFlag;

    static XGlobal.VideoGift? gift => XGlobal.instance.videoGift;

    public void setVideoGiftTip(bool show)
    {
        // Only an open popup is closed, and after a short delay, so clicks can still arrive in
        // between.
        if (!show && videoGiftTip.Active)
            StartRoutine(DelayInvoke.start(() => setPopup(videoGiftTip, false), GiftCloseDelay));
        if (!show || gift is not { hasVideoGift: true })
            return;

        setPopup(videoGiftTip, true);
        updateVideoGiftTipState();
        AsyncImageDownload.Instance.downloadImage(gift.imgUrl, (_, texture) =>
        {
            // The download may finish after this layer is destroyed, or without a picture.
            if (texture != null && !IsDestroyed)
                videoGiftTip.Child<Image>("Image").Sprite = new Sprite(texture);
        }, GiftPictureSize, GiftPictureSize);
    }

    public void updateVideoGiftTipState()
    {
        if (gift == null)
            return;

        // The clock is cut to the whole minute, so 12:30:45 counts as 12:30; past the end time the
        // rest stays at 0.
        var thisMinute = Tools.convertDateTimeToSecond(Clock.Now.ToString("yyyy-MM-dd-HH-mm"));
        var left = Math.Max(0, Tools.convertDateTimeToSecond(gift.videoGiftEndTime) - thisMinute);
        videoGiftTip.Child<Text>("Image/BgTime/Text").Value = Tools.convertSecondToDHMTime(left);

        // At 3 of 5 videos the video button shows "3/5"; at 5 of 5 the claim button takes its
        // place.
        var earned = gift.watchCount >= gift.totalCount;
        videoGiftTip.Child("Image/Btn_Group/Btn-Claim").Active = earned;

        var video = videoGiftTip.Child("Image/Btn_Group/Btn-Video");
        video.Active = !earned;
        // Despite its name, isCoolDown is true once the wait is over and a video may be watched.
        video.Require<Button>().Interactable = gift.isCoolDown;
        video.Child<Text>("Text").Value = $"{gift.watchCount}/{gift.totalCount}";
        video.Child("Text").Active = gift.isCoolDown;
        video.Child("Time").Active = !gift.isCoolDown;
    }

    public void onVideoGiftButtonClick(Node go)
    {
        // The popup lingers for a moment after a claim, and must not pay twice.
        if (gift is not { hasVideoGift: true } current)
            return;

        if (go.Name == "Btn-Claim")
            claimVideoGift(current);
        else if (go.Name == "Btn-Video")
            watchGiftVideo(current);
    }

    public void onCloseVideoGift() => setVideoGiftTip(false);

    void claimVideoGift(XGlobal.VideoGift claimed)
    {
        setVideoGiftTip(false);
        setClaimRewardTip(true, claimed.goodsList);
        claimed.updateState(gotReward: true);
        MsgFacade.sendMsg(MsgType.ClaimVideoGift);
    }

    void watchGiftVideo(XGlobal.VideoGift watched)
    {
        XGlobal.statisticsRewardAdClick();
        XGlobal.showRewardAd(() =>
        {
            // The progress is recorded even if this layer has gone by the time the video ends;
            // only the redraw needs it.
            watched.updateState(gotReward: false);
            this.Alive()?.updateVideoGiftTipState();
            XGlobal.TrackEvent_Velk("VideoBtn", "VideoGift", "Success");
        });
    }

    void countDownVideoGift()
    {
        // Counts 1, 2, 3, 0, so the work below runs on one frame in four.
        skipFlag = (skipFlag + 1) % FramesPerCountdown;
        if (skipFlag != 0 || !videoGiftTip.Active || gift is not { isCoolDown: false } waiting)
            return;

        var left = waiting.nextCanWatchTime - Clock.Now;
        waiting.isCoolDown = left <= TimeSpan.Zero;
        // The full redraw swaps the timer for the progress text; until then 95 seconds left reads
        // "01:35".
        if (waiting.isCoolDown)
            updateVideoGiftTipState();
        else
            videoGiftTip.Child<Text>("Image/Btn_Group/Btn-Video/Time").Value = $"{left.Minutes:00}:{left.Seconds:00}";
    }
}
