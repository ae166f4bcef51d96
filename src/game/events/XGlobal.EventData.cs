namespace Kerbside.Game;

// TODO
public partial class XGlobal
{
    public class CasinoInfo
    {
        public GoodsId casinoType;
        public int allBetMoney, playerBetMoney;
    }

    public void parseEventData(string data) { }
}
