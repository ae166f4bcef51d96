/*
 * Covers the dialogs beside the race: settings, name, avatar and chat. Those that need only one
 * screen build it in a bare game, while settings and chat play in the garage on a save. What was
 * kept is read from LocalDB, and the chat is judged by its text and by the calls the fake host
 * recorded. The flag XGlobal.initChatSuccess is static and decides whether a room may be joined.
 */
using static Kerbside.Tests.RewardPlay;

namespace Kerbside.Tests;

public class SideDialogTests
{
    /// <summary>
    /// The two InGarage runs share one save, and the second stands for the restart: whatever it
    /// finds must have been stored by the first.
    /// </summary>
    [Fact]
    public void Settings_survive_a_restart()
    {
        string[] choices = ["BlurOff", "QualityMedium", "Camera2", "HandleButton"];
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            game.Click("Settings");
            foreach (var choice in choices)
                game.Click(choice);
            game.Click("SoundSlider");
            // A pull far to the left takes the slider to its low end, which must be stored as
            // music off. The sound slider was only clicked, which leaves it near the middle at 0.5
            // and the sound on.
            game.Drag("MusicSlider", new Vector2(-400, 0));
            game.Click("Btn_Video_Gold", times: 2);
            game.Click("Btn_Video_Diamond");
            game.PressKey(Key.Escape);
            game.WaitUntilHidden("SettingDlg");
        });
        InGarage(save, game =>
        {
            game.Click("Settings");
            game.WaitUntilShown("SettingDlg");
            Assert.All(choices, choice => Assert.True(game.Shown(choice).Require<Toggle>().IsOn));
            Assert.Equal(0.5f, game.Garage.setting.soundSlider.Value, 0.02f);
            Assert.Equal((false, true, false, false), (LocalDB.musicOn, LocalDB.soundOn, LocalDB.blurState, LocalDB.isHighQuality()));
            // The camera is stored counting from zero, so the choice Camera2 comes back as 1.
            Assert.Equal((1, LocalDB.ControlMode.Touch), (LocalDB.camMode, LocalDB.controlMode));
            Assert.Equal((1000, 2), Purse);
        });
    }

    /// <summary>
    /// The limit is 12 characters: "Fifteen letters" keeps "Fifteen lett". A blank name leaves the
    /// stored "Tester" alone and the dialog open, while an accepted one closes it.
    /// </summary>
    [Theory]
    [InlineData("  Ada ", "Ada")]
    [InlineData("Fifteen letters", "Fifteen lett")]
    [InlineData("   ", "Tester")]
    public void A_name_is_cut_and_trimmed_and_a_blank_one_is_refused(string typed, string stored) => BareGame.Run(game =>
    {
        var dialog = ProfileScreens.ChangeName();
        game.Show(dialog);
        dialog.show();
        game.Type("Input", typed);
        game.Click("Submit");

        Assert.Equal(stored, LocalDB.playerChangedName);
        Assert.Equal(stored == "Tester", dialog.isShow);
    });

    /// <summary>
    /// The first opening moves right and is left without submitting. If that move had been kept,
    /// one step left would end at index 0; starting from 0 instead, it wraps round to the last
    /// avatar.
    /// </summary>
    [Fact]
    public void The_avatars_wrap_around_and_only_a_submitted_one_is_kept() => BareGame.Run(game =>
    {
        var dialog = ProfileScreens.ChangeAvatar();
        game.Show(dialog);
        dialog.show();
        game.Click("AvatarR");
        dialog.hide();

        dialog.show();
        game.Click("AvatarL");
        game.Click("Submit");
        Assert.Equal(Avatars.All.Length - 1, LocalDB.defAvatarIdx);
    });

    [Fact]
    public void The_chat_room_shows_its_history_and_sends_a_line_on_Enter_without_losing_it()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            Assert.False(game.IsShown("ChatRoom"));
            Host.Chat.Initialized += XGlobal.onSorraChatSdkInit;
            Host.Chat.Initialize(XGlobal.XReadOnly.sorraChatAppID);
            // Only the first line belongs to the room that is joined; the second must not turn up
            // in the text.
            game.Host.ChatHistory.AddRange(new ChatLine("carRacing", Content: "earlier"), new ChatLine("other", Content: "elsewhere"));
            game.RunFrames(2);

            game.Click("ChatRoom");
            // The second line follows at once, while sending is still held back, so only "hello"
            // may appear. The send button has to come back within 6 s.
            foreach (var line in new[] { "hello", "too soon" })
            {
                game.Type("Input", line);
                game.PressKey(Key.Enter);
            }
            game.RunFrames(2);
            Assert.Equal("earlier\n <color=red>Tester</color>: hello\n", game.TextOf("ChatText"));

            game.WaitUntil(() => game.CanClick("SendBtn"), 6);
            game.Click("ExitBtn");
            Assert.Contains("LeaveRoom carRacing", game.Host.Calls);
        });
    }

    /// <summary>
    /// "0" means success and "1" does not, yet both are logged at error level. The third field of
    /// an entry, the stack, must be empty.
    /// </summary>
    [Fact]
    public void The_chat_services_state_goes_to_the_error_log_as_one_line_with_no_stack() => Play.InEngine(game =>
    {
        var logged = new List<LogEntry>();
        Log.Written += logged.Add;
        XGlobal.onSorraChatSdkInit("1");
        Assert.False(XGlobal.initChatSuccess);
        XGlobal.onSorraChatSdkInit("0");
        Assert.True(XGlobal.initChatSuccess);
        Assert.Equal([new(LogType.Error, "1", ""), new(LogType.Error, "0", "")], logged);
    });

    /// <summary>
    /// Before the chat is initialised, showing the room joins nothing. A further show at 19 s is
    /// still covered by the first request, and one at 21 s sends a second, so the time-out lies
    /// between the two.
    /// </summary>
    [Fact]
    public void A_join_that_is_not_answered_can_be_tried_again_after_its_time_out() => BareGame.Run(game =>
    {
        var room = ChatScreen.Build();
        game.Show(room);
        room.show();
        Assert.Equal(0, Joins());

        XGlobal.initChatSuccess = true;
        room.show();
        game.RunFor(19);
        room.show();
        Assert.Equal(1, Joins());

        game.RunFor(2);
        room.show();
        Assert.Equal(2, Joins());

        int Joins() => game.Host.Calls.Count(call => call.StartsWith("JoinRoom"));
    });
}
