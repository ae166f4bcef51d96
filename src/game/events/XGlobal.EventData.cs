/*
 * Adds to XGlobal the shared list of event matches and a holder for casino bets.
 */
namespace Kerbside.Game;

// TODO
public partial class XGlobal
{
    public class CasinoInfo
    {
        public GoodsId casinoType;
        public int allBetMoney, playerBetMoney;
    }

    public static List<XGameConfigs.Match> eventsMatchList = [];

    public void parseEventData(string data) { }
}
