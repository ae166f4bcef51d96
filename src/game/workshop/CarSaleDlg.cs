namespace Kerbside.Game;

// TODO
public partial class CarSaleDlg
{
    public enum CarSaleFrom { None, SelectMatch, TestDrive, LastLevel, TestDriveNew }
}
