using System.Globalization;

namespace Kerbside.Platform;

/// <summary>
/// One line of text that the player edits. A click gives it the keyboard; Enter or a click elsewhere ends the edit.
/// </summary>
public class TextField : Widget, ILayoutFollower
{
    const float BlinkSeconds = 1;

    string text = "";
    int caret;

    public static TextField? Focused { get => field.Alive(); private set; }

    /// <summary>Left-aligned. It is slid sideways to keep the caret in view, so its parent should mask it.</summary>
    public required Text Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; init; }

    /// <summary>A child of the label, anchored to its left edge.</summary>
    public RectNode? Caret { get; init; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Action<string>? EditEnded { get; set; }

    /// <summary>Follows <see cref="EditEnded"/> when the edit was ended with Enter.</summary>
    public Action<string>? Submitted { get; set; }

    public bool IsFocused => Focused == this;

    public string Value
    {
        get => text;
        set => Replace(0, text.Length, value);
    }

    public void BeginEditing()
    {
        if (IsFocused)
            return;
        Focused?.EndEditing();
        Focused = this;
        caret = text.Length;
    }

    public void EndEditing()
    {
        if (!IsFocused)
            return;
        Focused = null;
        EditEnded?.Invoke(text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsUsable)
            return;
        BeginEditing();
        float x = pointer.PositionIn(Label.Node).X - Label.Rect.Area.X;
        caret = StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => MathF.Abs(Label.OffsetOf(index) - x));
    }

    protected override void OnWake() => Label.Markup = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused)
            return;
        Edit();
        if (Input.WentDown(Key.Enter))
        {
            EndEditing();
            Submitted?.Invoke(text);
        }
        else if (Input.WentDown(Key.Escape) || !IsUsable)
        {
            EndEditing();
        }
    }

    void ILayoutFollower.AfterLayout()
    {
        Placeholder?.Enabled = text.Length == 0;
        float x = IsFocused ? Label.OffsetOf(caret) : 0;
        Label.Rect.AnchoredPosition =
            Label.Rect.AnchoredPosition with { X = MathF.Min(0, Label.Rect.Width - x - (Caret?.Width ?? 0)) };
        Caret?.AnchoredPosition = Caret.AnchoredPosition with { X = x };
        Caret?.Active = IsFocused && Time.RealNow % BlinkSeconds < BlinkSeconds * 0.6f;
    }

    void Edit()
    {
        if (Input.TypedText.Length > 0)
            Replace(caret, caret, Input.TypedText);
        if (Input.IsHeld(Key.Control) && Input.WasTyped(Key.V) && InputFeed.Clipboard?.Invoke() is { } pasted)
            Replace(caret, caret, pasted);
        if (Input.WasTyped(Key.Backspace))
            Replace(BeforeCaret(), caret, "");
        if (Input.WasTyped(Key.Delete))
            Replace(caret, AfterCaret(), "");

        caret = Input.WasTyped(Key.Left) ? BeforeCaret()
            : Input.WasTyped(Key.Right) ? AfterCaret()
            : Input.WasTyped(Key.Home) ? 0
            : Input.WasTyped(Key.End) ? text.Length
            : caret;
    }

    int BeforeCaret() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(index => index < caret);

    int AfterCaret() => caret + StringInfo.GetNextTextElementLength(text, caret);

    void Replace(int start, int end, string inserted)
    {
        inserted = string.Concat(inserted.Where(character => !char.IsControl(character)));
        int room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - text.Length + end - start) : int.MaxValue;
        if (inserted.Length > room)
            inserted = inserted[..(room > 0 && char.IsHighSurrogate(inserted[room - 1]) ? room - 1 : room)];

        string changed = text[..start] + inserted + text[end..];
        caret = start + inserted.Length;
        if (changed == text)
            return;
        Label.Value = text = changed;
    }
}
