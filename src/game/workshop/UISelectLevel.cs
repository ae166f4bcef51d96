namespace Kerbside.Game;

// TODO
public partial class UISelectLevel : BaseUI;
