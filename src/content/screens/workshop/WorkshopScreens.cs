/*
 * Builds the workshop and career screens once each, when the object is constructed, and keeps them
 * for its lifetime. Pages and Dialogs sort their nodes into two groups for whoever hosts them. The
 * scene and car roots serve only the locked car and test drive offers.
 */
namespace Kerbside.Content;

/// <summary>The workshop's and the career's screens, as the garage hosts them.</summary>
public sealed class WorkshopScreens(Node sceneRoot, Node carRoot)
{
    public UISelectLevel Chapters { get; } = ChapterScreen.Build();
    public UISelectMatch MatchList { get; } = MatchListScreen.Build();
    public UIMatchDetail MatchDetail { get; } = MatchDetailScreen.Build();
    public ModShopDlg ModShop { get; } = ModShopScreen.Build();
    public MaintainDlg Repair { get; } = RepairScreens.Garage();
    public CarSaleDlg CarSale { get; } = CarSaleScreen.Build();

    public TipMaintainDlg RepairTip { get; } = RepairScreens.Tip();
    public LockedCarTipDlg LockedCar { get; } = CarOfferScreens.Locked(sceneRoot, carRoot);
    public TestDriveDlg TestDrive { get; } = CarOfferScreens.TestDrive(sceneRoot, carRoot);
    public LimitFreeCarDlg LimitFreeCar { get; } = CarOfferScreens.LimitFree();

    /// <summary>These go under the top bar.</summary>
    public Node[] Pages => [Chapters.Node, MatchList.Node, MatchDetail.Node, ModShop.Node, Repair.Node, CarSale.Node];

    /// <summary>
    /// Each read makes a new array, but the nodes in it are the same ones.
    /// </summary>
    public Node[] Dialogs => [RepairTip.Node, LockedCar.Node, TestDrive.Node, LimitFreeCar.Node];
}
