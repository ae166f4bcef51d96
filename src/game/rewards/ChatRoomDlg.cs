namespace Kerbside.Game;

// TODO
public partial class ChatRoomDlg : BasePopupUI;
