/*
 * Keeps the garage scene and camera node that setGarageInstance receives; LeaveModShop hides the
 * dialog, and the other methods have empty bodies.
 */
namespace Kerbside.Game;

// TODO
public partial class ModShopDlg : BaseUI
{
    public GarageScene? garageScene;
    public Node? mainCamTrans;
    public Node[] colorItems = [];

    public void setGarageInstance(GarageScene garage, Node camTrans) => (garageScene, mainCamTrans) = (garage, camTrans);

    public void LeaveModShop() => hide();
    public void InitShop() { }
    public void onPaintColor() { }
    public void onFixWheel() { }
    public void fixMod(LocalDB.UpStateCar slot) { }
}
