namespace Kerbside.Game;

// TODO
public partial class ModShopDlg : BaseUI
{
    public GarageScene? garageScene;
    public Node? mainCamTrans;
    public Node[] colorItems = [];

    public void setGarageInstance(GarageScene garage, Node camTrans) => (garageScene, mainCamTrans) = (garage, camTrans);
}
