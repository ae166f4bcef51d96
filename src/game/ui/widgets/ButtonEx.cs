namespace Kerbside.Game;

/// <summary>Recolours a button's texts and images while it is pressed, whether or not it is interactable.</summary>
public class ButtonEx : WidgetEx, IPointerDownHandler, IPointerUpHandler
{
    public readonly record struct BtnStateTxt(Text? txt, Color normalColor, Color btnPressColor);

    public readonly record struct BtnStateImg(Image? img, Color normalColor, Color btnPressColor);

    public readonly record struct BtnInteractableTxt(Text? txt, Color interactableColor, Color nonInteractiveColor);

    public readonly record struct BtnInteractableImg(Image? img, Color interactableColor, Color nonInteractiveColor);

    public Button? btn;
    public bool useStateTxt;
    public BtnStateTxt[] stateTxts = [];
    public BtnStateImg[] stateImgs = [];

    /// <summary>Not applied: the theme draws the disabled look.</summary>
    public BtnInteractableTxt[] interactableTxts = [];
    public BtnInteractableImg[] interactableImgs = [];

    public void OnPointerDown(PointerEvent pointer) => recolor(pressed: true);

    public void OnPointerUp(PointerEvent pointer) => recolor(pressed: false);

    /// <summary>Dialogs call this after switching the button; the theme follows the switch by itself.</summary>
    public void updateBtnInteractiveState() { }

    void recolor(bool pressed)
    {
        if (btn == null || !useStateTxt)
            return;

        foreach (var (text, normal, down) in stateTxts)
            text?.Color = pressed ? down : normal;
        foreach (var (image, normal, down) in stateImgs)
            image?.Color = pressed ? down : normal;
    }
}
