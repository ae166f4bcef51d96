/*
 * Copies the host's remote settings into fields that the rest of the game reads directly.
 * requestRemoteConfig runs four readers, one for each topic, and then lets LocalDB take its turn.
 * Plain switches and numbers go through read, which offers the field's present value as the
 * fallback. Comma-separated values go through partsOf and parseNumbers, which accept a value whole
 * or not at all; most of those return to RemoteDefault when refused. The chapter curve is also
 * written into the arrays that matchTarget computes from, so it changes how strong the career's
 * opponents are.
 */
using System.Globalization;

namespace Kerbside.Game;

// Tuning that the publisher can change without a new build. Each key keeps its default unless its whole value is readable.
public partial class XGlobal
{
    /// <summary>The members' names are the keys.</summary>
    public enum RemoteConfig
    {
        /// <summary>
        /// Renaming a member changes the key that is looked up, because read and partsOf send
        /// key.ToString() to the host. The field that receives a value can be spelled differently:
        /// level_over_replay_ad_config fills levelover_replay_ad_config.
        /// </summary>
        level_over_next_ad_config, level_over_replay_ad_config, level_pause_ad_config,
        event_over_next_ad_config, event_rank_ad_config, event_pause_ad_config,
        mail_ad_config, tutorial_over_ad_config, home_back_ad_config,
        garage_diamond_video_config, mod_paint_video_config, mod_wheel_video_config,
        upgrade_video_config, repair_finish_video_config,
        level_ingame_banner, event_ingame_banner, race_over_native,
        rating_double_ab_config, rating_double_new_config, event_rating_double_ab_config,
        native_ad_ab_config, reward_ad_tag_config, skip_over_ad_config, garage_20s_ad_config,
        firebase_dotting_config, velk_dotting_config,
        event_casino_enable_config, event_casino_ai_enable_config,
        event_casino_extra_start_score_config, event_casino_extra_end_score_config,
        event_casino_base_gold_config, event_casino_max_bet_config,
        guide_config, online_reward_icon_url_config,
        ai_adjust_arugment_count_config, ai_adjust_arugment_count_crazy_config,
        ai_adjust_arugment_count_normal_config, ai_adjust_arugment_count_fool_config, ai_adjust_arugment_interval_config,
        level_base_score_config, level_factor_config, nomoney_gold_video_config,
    }

    /// <summary>
    /// The parameters stand in the order of the key's text: "true,3,0" gives enable true,
    /// startPopUpChapter 3 and popInterval 0.
    /// </summary>
    public sealed record ChapterGameoverNextAD(bool enable, int startPopUpChapter, int popInterval);

    public sealed record EventGameoverNextAD(bool enable, int popInterval);

    /// <summary>
    /// One switch with one number, shared by several keys; what the number means depends on the
    /// key.
    /// </summary>
    public sealed record RemoteConfig_1Value(bool enable, int Value);

    /// <summary>The wait between videos, cd, is in seconds.</summary>
    public sealed record RemoteConfigRewardAD(bool enable, int count, int cd, int diamonds);

    /// <summary>One count for each role of an AI racer.</summary>
    public sealed record AiAdjustArugmentCountInfo(int advancedValue, int followerValue, int middleValue, int lowestValue);

    /// <summary>What the list-valued keys fall back to at every read.</summary>
    static class RemoteDefault
    {
        /// <summary>
        /// One instance can serve as both the starting value and every later fallback, because
        /// these records have no setters beyond init.
        /// </summary>
        public static readonly ChapterGameoverNextAD LevelOver = new(true, 3, 0);
        public static readonly EventGameoverNextAD EventOver = new(true, 0);
        public static readonly RemoteConfig_1Value EventRank = new(true, 6), Mail = new(true, 3), RatingDouble = new(false, 1);
        public static readonly RemoteConfig_1Value Upgrade = new(true, 1), Repair = new(true, 10);
        public static readonly RemoteConfigRewardAD GarageDiamond = new(true, 10, 120, 2);
        public static readonly AiAdjustArugmentCountInfo Crazy = new(5, 4, 3, 2), Normal = new(2, 1, 0, 0), Fool = new(1, 1, 1, 1);
        /// <summary>
        /// Builds a new list at each read, so changing the paint list touches neither the wheel
        /// list nor the fallback.
        /// </summary>
        public static List<int> VideoMods => [0, 2, 5, 6];
    }

    // Interstitial, banner and native adverts.
    public static ChapterGameoverNextAD level_over_next_ad_config = RemoteDefault.LevelOver;
    public static EventGameoverNextAD event_over_next_ad_config = RemoteDefault.EventOver;
    public static RemoteConfig_1Value event_rank_ad_config = RemoteDefault.EventRank, mail_ad_config = RemoteDefault.Mail;
    public static bool levelover_replay_ad_config = true, level_pause_ad_config = true, event_pause_ad_config = true;
    public static bool home_back_ad_config = true, garage_20s_ad_config = true;
    public static bool tutorial_over_ad_config, skip_over_ad_config;
    public static bool level_ingame_banner = true, event_ingame_banner = true, race_over_native = true;
    public static int native_ad_ab_config;

    // Rewarded videos.
    public static RemoteConfigRewardAD garage_diamond_video_config = RemoteDefault.GarageDiamond;
    public static List<int> mod_paint_video_config = RemoteDefault.VideoMods, mod_wheel_video_config = RemoteDefault.VideoMods;
    /// <summary>
    /// These stay as they are when the text has no readable index, so an index from an earlier read
    /// outlives a later text without one.
    /// </summary>
    public static int mod_paint_video_config_index = 10, mod_wheel_video_config_index = 10;
    public static RemoteConfig_1Value upgrade_video_config = RemoteDefault.Upgrade;
    public static RemoteConfig_1Value repair_finish_video_config = RemoteDefault.Repair;
    public static RemoteConfig_1Value rating_double_ab_config = RemoteDefault.RatingDouble;
    public static int event_rating_double_ab_config = 1, reward_ad_tag_config, nomoney_gold_video_config = 500;
    public static string online_reward_icon_url_config = "";

    // Analytics events and level tracking.
    public static bool firebase_dotting_config = true, velk_dotting_config = true;

    // The casino.
    public static bool event_casino_enable_config = true, event_casino_ai_enable_config = true;
    public static int event_casino_extra_start_score_config, event_casino_extra_end_score_config;
    public static int event_casino_base_gold_config, event_casino_max_bet_config;

    // The AI's catch-up.
    public static AiAdjustArugmentCountInfo ai_adjust_arugment_count_crazy_config = RemoteDefault.Crazy;
    public static AiAdjustArugmentCountInfo ai_adjust_arugment_count_normal_config = RemoteDefault.Normal;
    public static AiAdjustArugmentCountInfo ai_adjust_arugment_count_fool_config = RemoteDefault.Fool;
    public static float ai_adjust_arugment_interval_advanced_config = 0.5f, ai_adjust_arugment_interval_follower_config = 0.8f;
    public static float ai_adjust_arugment_interval_middle_config = 1, ai_adjust_arugment_interval_lowest_config = 1.5f;

    /// <summary>The career's curve as last read; empty when the key gave none.</summary>
    public List<float> level_base_score_config = [], level_factor_config = [];

    /// <summary>Runs at every start of the garage.</summary>
    public void requestRemoteConfig()
    {
        // An exception skips the readers that are still to come, and their fields keep what they
        // held; fields already assigned keep their new values.
        try
        {
            readAdvertConfig();
            readVideoConfig();
            readRaceConfig();
            readServiceConfig();
            LocalDB.updateGuideConfig();
        }
        catch (Exception error)
        {
            Log.Error($"requestRemoteConfig:{error}");
        }
        // Stands outside the try block so that it runs after a failed read as well.
        LocalDB.initRemoteConfig();
    }

    static void readAdvertConfig()
    {
        // The pattern matches only when the switch was readable and the numbers are not null.
        // "false,5,2" therefore gives a switched-off record with 5 and 2, while "true,5" lacks a
        // number and brings back the whole default, true, 3 and 0.
        level_over_next_ad_config = readSwitched(RemoteConfig.level_over_next_ad_config, 2) is (var onLevels, { } level)
            ? new(onLevels, level[0], level[1]) : RemoteDefault.LevelOver;
        event_over_next_ad_config = readSwitched(RemoteConfig.event_over_next_ad_config, 1) is (var onEvents, { } interval)
            ? new(onEvents, interval[0]) : RemoteDefault.EventOver;
        event_rank_ad_config = readOneValue(RemoteConfig.event_rank_ad_config) ?? RemoteDefault.EventRank;
        mail_ad_config = readOneValue(RemoteConfig.mail_ad_config) ?? RemoteDefault.Mail;

        // From here on a refused key leaves the field at its present value, which may come from an
        // earlier read, whereas the records above return to their defaults.
        read(RemoteConfig.level_over_replay_ad_config, ref levelover_replay_ad_config);
        read(RemoteConfig.level_pause_ad_config, ref level_pause_ad_config);
        read(RemoteConfig.event_pause_ad_config, ref event_pause_ad_config);
        read(RemoteConfig.tutorial_over_ad_config, ref tutorial_over_ad_config);
        read(RemoteConfig.home_back_ad_config, ref home_back_ad_config);
        read(RemoteConfig.skip_over_ad_config, ref skip_over_ad_config);
        read(RemoteConfig.garage_20s_ad_config, ref garage_20s_ad_config);
        read(RemoteConfig.level_ingame_banner, ref level_ingame_banner);
        read(RemoteConfig.event_ingame_banner, ref event_ingame_banner);
        read(RemoteConfig.race_over_native, ref race_over_native);
        read(RemoteConfig.native_ad_ab_config, ref native_ad_ab_config);
    }

    static void readVideoConfig()
    {
        garage_diamond_video_config = readSwitched(RemoteConfig.garage_diamond_video_config, 3) is (var on, { } video)
            ? new(on, video[0], video[1], video[2]) : RemoteDefault.GarageDiamond;
        // The list is returned and the index is changed through ref, as one text carries both.
        mod_paint_video_config = readVideoMods(RemoteConfig.mod_paint_video_config, ref mod_paint_video_config_index);
        mod_wheel_video_config = readVideoMods(RemoteConfig.mod_wheel_video_config, ref mod_wheel_video_config_index);
        upgrade_video_config = readOneValue(RemoteConfig.upgrade_video_config) ?? RemoteDefault.Upgrade;
        repair_finish_video_config = readOneValue(RemoteConfig.repair_finish_video_config) ?? RemoteDefault.Repair;

        // Starts from the default of 1 and not from the field, so a value from an earlier read is
        // not carried over. Only Value is replaced below; enable stays false whatever the key
        // says.
        var ratingDouble = RemoteDefault.RatingDouble.Value;
        read(RemoteConfig.rating_double_new_config, ref ratingDouble);
        rating_double_ab_config = RemoteDefault.RatingDouble with { Value = ratingDouble };

        read(RemoteConfig.event_rating_double_ab_config, ref event_rating_double_ab_config);
        read(RemoteConfig.reward_ad_tag_config, ref reward_ad_tag_config);
        read(RemoteConfig.nomoney_gold_video_config, ref nomoney_gold_video_config);
        online_reward_icon_url_config = Host.RemoteConfig[nameof(RemoteConfig.online_reward_icon_url_config)];
    }

    /// <summary>
    /// Not static like the other readers, because the chapter curve belongs to the instance.
    /// </summary>
    void readRaceConfig()
    {
        ai_adjust_arugment_count_crazy_config =
            readAiCounts(RemoteConfig.ai_adjust_arugment_count_crazy_config) ?? RemoteDefault.Crazy;
        ai_adjust_arugment_count_normal_config =
            readAiCounts(RemoteConfig.ai_adjust_arugment_count_normal_config) ?? RemoteDefault.Normal;
        ai_adjust_arugment_count_fool_config =
            readAiCounts(RemoteConfig.ai_adjust_arugment_count_fool_config) ?? RemoteDefault.Fool;

        // The four intervals change together or not at all. A text with three numbers leaves all
        // four at their present values, as no default is restored here.
        if (parseNumbers<float>(partsOf(RemoteConfig.ai_adjust_arugment_interval_config), 4) is { } intervals)
        {
            ai_adjust_arugment_interval_advanced_config = intervals[0];
            ai_adjust_arugment_interval_follower_config = intervals[1];
            ai_adjust_arugment_interval_middle_config = intervals[2];
            ai_adjust_arugment_interval_lowest_config = intervals[3];
        }

        // Also overwrites levelBaseScore and levelFactor, which matchTarget reads on every call.
        // Racers that generateLevelsAI has already stored in the matches keep their old levels
        // until it runs again.
        level_base_score_config = readChapterValues(RemoteConfig.level_base_score_config, levelBaseScore);
        level_factor_config = readChapterValues(RemoteConfig.level_factor_config, levelFactor);
    }

    static void readServiceConfig()
    {
        read(RemoteConfig.firebase_dotting_config, ref firebase_dotting_config);
        read(RemoteConfig.velk_dotting_config, ref velk_dotting_config);
        read(RemoteConfig.event_casino_enable_config, ref event_casino_enable_config);
        read(RemoteConfig.event_casino_ai_enable_config, ref event_casino_ai_enable_config);
        read(RemoteConfig.event_casino_extra_start_score_config, ref event_casino_extra_start_score_config);
        read(RemoteConfig.event_casino_extra_end_score_config, ref event_casino_extra_end_score_config);
        read(RemoteConfig.event_casino_base_gold_config, ref event_casino_base_gold_config);
        read(RemoteConfig.event_casino_max_bet_config, ref event_casino_max_bet_config);
    }

    /// <summary>
    /// The value passed in doubles as the fallback, so a field's initialiser acts as its default
    /// until a first value is read.
    /// </summary>
    static void read(RemoteConfig key, ref bool value) => value = Host.RemoteConfig.GetBool(key.ToString(), value);

    static void read(RemoteConfig key, ref int value) => value = Host.RemoteConfig.GetInt(key.ToString(), value);

    /// <summary>
    /// Split returns at least one part even for an empty text, which is why readSwitched can take
    /// parts[0] and parts[1..] without checking the length.
    /// </summary>
    static string[] partsOf(RemoteConfig key) => Host.RemoteConfig[key.ToString()].Split(',');

    /// <summary>The first parts as numbers; null when there are too few or one is unreadable.</summary>
    static T[]? parseNumbers<T>(string[] parts, int count) where T : struct, INumber<T>
    {
        var numbers = new T[count];
        for (var i = 0; i < count; i++)
        {
            // The length is checked first so that parts[i] stays in range. Invariant culture makes
            // "0.5" read the same on a device that writes decimals with a comma. IsFinite turns
            // away "NaN" and "Infinity", which a float parse accepts; for int it is always true.
            // Parts beyond count are ignored: five numbers with a count of 4 give the first four.
            if (i >= parts.Length || !T.TryParse(parts[i], CultureInfo.InvariantCulture, out numbers[i]) || !T.IsFinite(numbers[i]))
                return null;
        }
        return numbers;
    }

    /// <summary>Reads the form "true,3,0".</summary>
    static (bool enable, int[]? numbers) readSwitched(RemoteConfig key, int count)
    {
        // With a count of 2, "true,3,0" gives true and [3, 0]. An unreadable number leaves the
        // switch set but the numbers null, and an unreadable switch gives false and null, so
        // callers must test the numbers before trusting the switch.
        var parts = partsOf(key);
        return bool.TryParse(parts[0], out var enable) ? (enable, parseNumbers<int>(parts[1..], count)) : default;
    }

    /// <summary>
    /// Null unless both the switch and the number are readable, which lets callers supply the
    /// default with ??. "true,6" gives enable true and Value 6.
    /// </summary>
    static RemoteConfig_1Value? readOneValue(RemoteConfig key) =>
        readSwitched(key, 1) is (var on, [var value]) ? new(on, value) : null;

    /// <summary>
    /// The order in the text is advanced, follower, middle, lowest. With fewer than four readable
    /// numbers the result is null and the caller's default applies.
    /// </summary>
    static AiAdjustArugmentCountInfo? readAiCounts(RemoteConfig key) =>
        parseNumbers<int>(partsOf(key), 4) is { } counts ? new(counts[0], counts[1], counts[2], counts[3]) : null;

    static List<float> readChapterValues(RemoteConfig key, float[] target)
    {
        // Asks for as many numbers as the target has chapters, five for both curves. A refused
        // text becomes an empty list, so the copy below changes nothing and the target keeps its
        // present figures, which may come from an earlier read.
        var values = parseNumbers<float>(partsOf(key), target.Length) ?? [];
        values.CopyTo(target, 0);
        // A separate list, so later changes to the target array do not show in it.
        return [.. values];
    }

    /// <summary>Reads the form "num3,1,4": an optional index, then the items.</summary>
    static List<int> readVideoMods(RemoteConfig key, ref int index)
    {
        const string IndexMark = "num";

        var parts = partsOf(key);
        // A single part, even a lone "num3", counts as no list: the default items are returned and
        // the index is left alone.
        if (parts.Length < 2)
            return RemoteDefault.VideoMods;

        if (parts[0].StartsWith(IndexMark, StringComparison.Ordinal)
            && int.TryParse(parts[0].Replace(IndexMark, ""), out var marked))
            index = marked;
        // Unlike parseNumbers, this drops bad items one by one. In "num3,1,4" the first part sets
        // the index to 3, fails to parse as an item, becomes -1 and is filtered out, leaving [1,
        // 4]. Negative items go the same way, and a text with no usable item gives an empty list,
        // not the default.
        return [.. parts.Select(part => int.TryParse(part, out var item) ? item : -1).Where(item => item >= 0)];
    }
}
