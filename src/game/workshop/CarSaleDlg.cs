/*
 * Declares a car sale dialog whose updateContent has an empty body.
 */
namespace Kerbside.Game;

// TODO
public partial class CarSaleDlg : BaseUI
{
    public enum CarSaleFrom { None, SelectMatch, TestDrive, LastLevel, TestDriveNew }

    public Action? backAction;

    public void updateContent(CarSaleFrom from, int carIdx) { }
}
