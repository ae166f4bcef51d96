namespace Kerbside.Game;

/// <summary>The garage's settings, which add the language to those of a race.</summary>
public class SettingDlg : SettingsPanel
{
    /// <summary>Where a slider's handle sits, from the end of its fill.</summary>
    public const float HandleOffset = -9;

    public required RectNode musicHandle, soundHandle;

    /// <summary>Its children are toggles, each named after a <see cref="LanguageId"/>.</summary>
    public required Node languageTrans;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        musicHandle.AnchoredPosition = soundHandle.AnchoredPosition = musicHandle.AnchoredPosition with { X = HandleOffset };
        init();
        MsgFacade.sendMsg(MsgType.GoOhterPage);
    }

    public override void init()
    {
        base.init();
        foreach (var language in languageTrans.Children)
            language.Require<Toggle>().IsOn = language.Name == LocalDB.localLanguage.ToString();
    }

    /// <summary>No control is bound to this: it switches the motion blur off, not the vibration.</summary>
    public void shockValueChange(Node toggle)
    {
        if (toggle.Require<Toggle>().IsOn)
            LocalDB.updateBlurState(false);
    }

    /// <summary>English is the only language on offer.</summary>
    public void onLanguageValueChange(Node languageToggle) => LocalDB.updateLocalLanguage(LanguageId.English);

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "Btn-Close": hide(); break;
            case "Btn_Video_Gold": offerGoldVideo("VideoBtn_Setting_Coin"); break;
            case "Btn_Video_Diamond": offerDiamondVideo("VideoBtn_Setting_Diamond"); break;
        }
    }
}
