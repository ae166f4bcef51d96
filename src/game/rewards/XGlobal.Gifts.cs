/*
 * Holds the waiting return gift, null when there is none.
 */
namespace Kerbside.Game;

// TODO
public partial class XGlobal
{
    public static ReturnGift? returnGift;

    public class ReturnGift
    {
        public string giftID = "";
    }
}
