namespace Kerbside.Game;

/// <summary>
/// Takes one element of a screen through its phases by setting its animator's "State". Delays are seconds of game time (of
/// real time when the animator runs on that), and a negative one leaves its phase out.
/// </summary>
public class AnimatorControler : Component
{
    public enum AnimState { Idle, Entering, Normal, Selected, Exiting }

    public const string StateParameter = "State";

    /// <summary>Both count from the show.</summary>
    public float enterDelay, normalDelay = 1;

    public float exitDelay = -1;
    public float selectedDuration = -1;

    /// <summary>This element's clip ends last, and so tells the screen that its whole animation is over.</summary>
    public bool isLastEnter, isLastExit;

    public BaseUI? ownerUI;
    public AnimState curState;

    /// <summary>What takes the element's touches, switched off while it waits to enter.</summary>
    public Component? collider;

    public Animator? animator => Node.Get<Animator>();

    public bool isEntering => IsRunning && curState == AnimState.Entering;

    public void Show()
    {
        // A phase still pending from an earlier show or hide would cut this entrance short.
        StopRoutines();
        PlayNormalAnimation();
        PlayEnterAnimation();
    }

    public void PlayEnterAnimation()
    {
        if (!hasPhase(enterDelay))
            return;

        collider?.Enabled = false;
        after(enterDelay, () =>
        {
            ChangeState(AnimState.Entering);
            collider?.Enabled = true;
        });
    }

    public void PlayNormalAnimation() => changeAfter(normalDelay, AnimState.Normal);

    public void PlaySelectedAnimation()
    {
        if (hasPhase(selectedDuration))
            ChangeState(AnimState.Selected);
        changeAfter(selectedDuration, AnimState.Normal);
    }

    public void PlayExitAnimation()
    {
        if (!hasPhase(exitDelay))
            return;

        // A pending Normal would replace the exit clip before it could report its end.
        StopRoutines();
        changeAfter(exitDelay, AnimState.Exiting);
    }

    public void ChangeState(AnimState state)
    {
        if (!IsRunning)
            return;

        curState = state;
        animator?.SetInt(StateParameter, (int)state);
    }

    public void OnPress(bool isOver)
    {
        if (curState == AnimState.Normal)
            PlaySelectedAnimation();
    }

    // Raised by the element's clips.

    public void AllEnterAnimationsFinished()
    {
        if (isLastEnter)
            ownerUI?.ShowAnimationEnd();
    }

    public void AllExitAnimationsFinished()
    {
        if (isLastExit)
            ownerUI?.HideAnimationEnd();
    }

    public void PlaySound(string soundName) => AudioPlayer.Instance.playSound(AudioPlayer.soundNames.IndexOf(soundName));

    public void PlayMusic(string musicName) => AudioPlayer.Instance.playMusic(musicName);

    public void EnterAnimationEnd() { }

    public void NormalAnimationEnd() { }

    public void SelectedAnimationEnd() { }

    public void ExitAnimationEnd() { }

    bool hasPhase(float delay) => delay >= 0 && IsRunning;

    void changeAfter(float delay, AnimState state)
    {
        if (hasPhase(delay))
            after(delay, () => ChangeState(state));
    }

    void after(float delay, Action action) => StartRoutine(delay > 0 && animator is { OnRealTime: true }
        ? DelayInvoke.startIgnoreTimeScale(action, delay)
        : DelayInvoke.start(action, delay));
}
