/*
 * Runs the timed sequences of a player crash, a knock-down and a racer's wreck. Each first cancels
 * the timers on its own car's body, then starts the ones that will finish it. A crash goes from
 * beginCrash through PlayerCrashOver to a reset at normal speed, while a knock-down ends in
 * finishKnockDown, which returns to Run. The wreck leaves the time scale alone and takes its
 * delays from the scale it finds.
 */
namespace Kerbside.Game;

// The slow-motion sequences. Their timers hang on the rigid body, so a new sequence can cancel the last one's.
public partial class XCarController
{
    const float SlowMotion = 0.1f, RecoveryMotion = 0.5f;

    /// <summary>In real seconds.</summary>
    public const float CrashSeconds = 2, CrashOverSeconds = 1, KnockDownSeconds = 1.5f;

    /// <summary>In real seconds at the time scale of the hit: 3 s of game time when the player wrecks the car.</summary>
    const float WreckSeconds = 30;

    const float ExplosionShakeSeconds = 0.2f;

    /// <summary>How far a knock-down's end turns the player's car back toward the road.</summary>
    const float ReaimShare = 0.7f;

    /// <summary>
    /// The timer counts game time, so the delay is converted once, at the scale of the call: 2 s at
    /// 0.1 becomes 0.2 s. Set Time.Scale before calling; a later change alters the real wait.
    /// </summary>
    void afterRealSeconds(float seconds, Action action) => Tween.Timer(rigid, seconds * Time.Scale, action);

    void beginCrash()
    {
        if (isAI)
            return;

        silenceWrongWayWarning();
        AudioPlayer.Instance.playSound(XGlobal.GameSound.sfx_crash_impact_big_3);
        // A finishKnockDown still pending would set Run and normal speed in the middle of the
        // crash. This must come before the new timer starts, or it would cancel that too.
        Tween.KillAll(rigid);
        resetControl();
        flashCar(false);
        setNitroState(NosState.None, force: true);
        XCarCamera.instance?.playerCrashStart();
        showDisplay(false);
        Time.Scale = SlowMotion;
        afterRealSeconds(CrashSeconds, () => SetState(CarState.PlayerCrashOver));
    }

    void finishCrash()
    {
        Tween.KillAll(rigid);
        resetControl();
        XCarCamera.instance?.playerCrashOver();
        Time.Scale = RecoveryMotion;
        silenceWrongWayWarning();
        afterRealSeconds(CrashOverSeconds, () =>
        {
            Time.Scale = 1;
            resetCar();
            if (!GameUI.levelComplete)
                showDisplay(true);
            correctCarBody();
        });
    }

    void beginKnockDown()
    {
        AudioPlayer.Instance.playOneOfThree(XGlobal.GameSound.zhuang1);
        Tween.KillAll(rigid);
        addNitro(XGlobal.instance.crashAIAddNitro, Item.ItemType.None, tweenUpdate: true);
        Time.Scale = SlowMotion;
        afterRealSeconds(KnockDownSeconds, finishKnockDown);
        hud?.knockDownCount += 1;
        hud?.resetTip(GameUI.TipType.KnockDown, show: true);
    }

    void finishKnockDown()
    {
        Time.Scale = 1;
        SetState(CarState.Run);
        XCarCamera.instance?.destroyAIOver();
        correctCarBody();

        // The turn covers 70% of the way to the current target node, so a car 20 degrees off ends
        // about 6 degrees off.
        var towardTarget = Quaternion.Looking(roadSystem.pathNodes[curTargetIdx].Position - Node.Position);
        Node.Rotation = Quaternion.Lerp(Node.Rotation, towardTarget, ReaimShare);

        XGlobal.instance.updateTask(XGameConfigs.MissionType.TotalKnockDownCar, 1);
        XGlobal.instance.updateAchieve(XGameConfigs.MissionType.TotalKnockDownCar, 1);
    }

    void beginWreck()
    {
        Tween.KillAll(rigid);
        afterRealSeconds(KnockDownSeconds, () =>
        {
            car.showFxExplosion();
            AudioPlayer.Instance.playOneOfThree(XGlobal.GameSound.bomb1);
            XCarCamera.instance?.shakeCam(Vector3.One, ExplosionShakeSeconds);
        });
        // After a knock-down, 0.15 s of the 3 s passes in slow motion and the rest at normal
        // speed, about 4.35 s in real time.
        afterRealSeconds(WreckSeconds, () =>
        {
            SetState(CarState.Run);
            resetCar();
        });
    }

    static void silenceWrongWayWarning()
    {
        AudioPlayer.Instance.stopSound(XGlobal.GameSound.sfx_countdown_warning_loop);
        GameUI.instance?.updateReverseState(false);
    }

    static void showDisplay(bool show)
    {
        GameUI.instance?.setUICamState(show);
        RaceScene.instance?.setMapCamState(show);
    }
}
