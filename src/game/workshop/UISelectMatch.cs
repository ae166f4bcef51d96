namespace Kerbside.Game;

// TODO
public partial class UISelectMatch : BaseUI;
