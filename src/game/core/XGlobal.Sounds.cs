namespace Kerbside.Game;

// The members' names are the names of the clips.
public partial class XGlobal
{
    /// <summary>The order matters: related effects are picked by value, and a tutorial praise follows its step's voice.</summary>
    public enum GameSound
    {
        RaceStart, Passby_car_horn, Passby_car, sfx_result_count, sfx_finish_lose, sfx_finish_win,
        voice_no_good, voice_uoh, voice_oh_man, voice_wipe_out, voice_wow, voice_good, voice_its_good, voice_unbelievebal,
        voice_bite_me, voice_get_away_from_me, voice_no_way,
        sfx_countdown_warning_loop, sfx_crash_impact_big_3, sfx_big_impact_1, bomb1, bomb2, bomb3,
        eatdadanqi, eatxiaodanqi, jumpSound, landingSound, landingSound_1, landingSound_2, zhuang1, zhuang2, zhuang3,
        RaceStart_Event, LoadingComplete, SportEngine, spinLotterySwitch, LevelUP,
        Guide_Voice_1_Welcome, Guide_Voice_2_SelectCtrl, Guide_Voice_3_BtnTurnRight, Guide_Voice_4_BtnTurnLeft,
        Guide_Voice_5_TurnOk, Guide_Voice_6_AutoDrift, Guide_Voice_7_DriftVideo, Guide_Voice_8_DriftRight1,
        Guide_Voice_9_BtnDriftRight2, Guide_Voice_10_Nitro1, Guide_Voice_11_DriftAgin, Guide_Voice_12_Nitro2,
        Guide_Voice_13_DriftOk, Guide_Voice_14_GenerateCrashingAI, Guide_Voice_15_CrashAI, Guide_Voice_16_CrashAIOk,
        Guide_Voice_17_TiltTurnRight, Guide_Voice_18_TiltTurnLeft, Guide_Voice_19_TiltDriftRight2,
        TapDenied,
    }

    /// <summary>Three race tracks, and the intro of an event race.</summary>
    public enum GameMusic { guanka1, guanka2, guanka3, BGM_Event_Start }

    /// <summary>The shop, the garage and start menu, the match details and event lobby, and the casino.</summary>
    public enum GarageMusic { shop, xuanche, xuanguan, casino }
}
