/*
 * Builds the garage's reward screens as soon as an instance is created, one property initialiser
 * per screen, so Pages and Dialogs always return nodes of the same built objects. The two groups
 * exist because their nodes belong on different sides of the top bar. Bind is the one later step:
 * it hands the mission page the garage scene that the builders were not given.
 */
namespace Kerbside.Content;

/// <summary>The reward pages and side dialogs of one garage scene.</summary>
public sealed class RewardScreens
{
    public MissionDlg Missions { get; } = MissionScreen.Build();
    public ShopDlg Shop { get; } = ShopScreens.Shop();
    public LoginRewardDlg LoginReward { get; } = LoginRewardScreen.Build();
    public SubscriptionDlg Subscription { get; } = LoginRewardScreen.DailyExtra();
    public FreeCoinDlg FreeCoin { get; } = ShopScreens.FreeCoins();
    public OnlineRewardDlg OnlineReward { get; } = ChestScreen.Build();
    public SettingDlg Settings { get; } = SettingsScreen.Build();
    public ChangeNameDlg ChangeName { get; } = ProfileScreens.ChangeName();
    public CDKeyDlg GiftCode { get; } = NoticeScreens.GiftCode();
    public ActivityDlg Activity { get; } = NoticeScreens.Activity();
    public VersionRewardDlg VersionReward { get; } = GiftScreens.VersionGift();
    public ReturnGiftDlg ReturnGift { get; } = GiftScreens.ReturnGift();
    public MailDlg Mail { get; } = MailScreen.Build();
    public ChatRoomDlg ChatRoom { get; } = ChatScreen.Build();

    /// <summary>They go under the top bar, whose back button closes them.</summary>
    public Node[] Pages => [Missions.Node, Shop.Node];

    /// <summary>They go over the top bar.</summary>
    public Node[] Dialogs =>
    [
        LoginReward.Node, Subscription.Node, FreeCoin.Node, OnlineReward.Node, Settings.Node, ChangeName.Node, GiftCode.Node,
        Activity.Node, VersionReward.Node, ReturnGift.Node, Mail.Node, ChatRoom.Node,
    ];

    /// <summary>
    /// The initialisers run before any scene is passed in, so call this before relying on the
    /// mission page's garageScene.
    /// </summary>
    public void Bind(GarageScene garage) => Missions.garageScene = garage;
}
