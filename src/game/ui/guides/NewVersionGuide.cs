namespace Kerbside.Game;

/// <summary>The tutorial panel that introduces the driving licence and leads on to the driver card.</summary>
public class NewVersionGuide : Component
{
    public void onClick(Node go)
    {
        if (go.Name != "CloseBtn")
            return;

        Node.Active = false;
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
        MsgFacade.sendMsg(MsgType.ShowDriverInfoDlg);
    }
}
