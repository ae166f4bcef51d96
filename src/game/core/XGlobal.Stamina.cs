namespace Kerbside.Game;

// Stamina follows from the time left until it is full, which runs on real time, paused or not.
public partial class XGlobal
{
    const float FullStaminaTime = SP_MAX_VALUE * SP_RESUME_TIME;
    const int FramesPerStaminaUpdate = 60;

    public static int SP;
    public static float SP_LeftResumeFullTime;
    public static int tempSP;

    public static void initSP()
    {
        SP_LeftResumeFullTime = Math.Clamp(LocalDB.getLeftSpFullTime(), 0, FullStaminaTime);
        SP = staminaByTimeLeft();
    }

    /// <summary>A positive number restores points, a negative one spends them.</summary>
    public static void updateSP(int spNum)
    {
        SP = Math.Clamp(SP + spNum, 0, SP_MAX_VALUE);
        SP_LeftResumeFullTime = Math.Clamp(SP_LeftResumeFullTime - spNum * SP_RESUME_TIME, 0, FullStaminaTime);
        LocalDB.updateSPFullTime(Tools.nowStamp + (long)SP_LeftResumeFullTime);
    }

    public static float getNextPointSPResumeTime() => SP_LeftResumeFullTime > 0 ? SP_LeftResumeFullTime % SP_RESUME_TIME : 0;

    static void recoverStamina()
    {
        if (SP_LeftResumeFullTime > 0)
            SP_LeftResumeFullTime -= Time.RealDelta;
        if (++tempSP < FramesPerStaminaUpdate)
            return;

        tempSP = 0;
        SP = staminaByTimeLeft();
    }

    static int staminaByTimeLeft() => (int)((FullStaminaTime - SP_LeftResumeFullTime) / SP_RESUME_TIME);
}
