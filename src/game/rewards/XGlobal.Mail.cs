/*
 * Answers mail queries: nothing counts as unread, and requests never invoke their callbacks.
 */
namespace Kerbside.Game;

// TODO
public partial class XGlobal
{
    public List<object> noticeDataList = [];

    public bool checkHasUnreadMail() => false;

    public void requestMailData(Action? callback) { }

    public void requestNoticeData(Action? callback) { }
}
