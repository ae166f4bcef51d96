namespace Kerbside.Game;

/// <summary>What the back key does in addition when it next leaves the upgrade panel or the paint shop.</summary>
public enum OnBackEvent { None, ComeBackToUIDetail, CheckPopUp }
