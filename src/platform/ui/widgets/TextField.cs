using System.Globalization;

namespace Kerbside.Platform;

/// <summary>
/// One line of text that the player edits. A click gives it the keyboard; Enter or a click elsewhere ends the edit. It keeps
/// the desktop's habits: Control+A selects all of it and Shift with the arrows, Home or End a part, and what is typed, pasted
/// or deleted then replaces what is selected.
/// </summary>
public class TextField : Widget, ILayoutFollower
{
    const float BlinkSeconds = 1;

    string text = "";

    /// <summary>The selection runs from the anchor to the caret; they meet while nothing is selected.</summary>
    int caret, anchor;

    public static TextField? Focused { get => field.Alive(); private set; }

    /// <summary>Left-aligned. It is slid sideways to keep the caret in view, so its parent should mask it.</summary>
    public required Text Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; init; }

    /// <summary>A child of the label, anchored to its left edge.</summary>
    public RectNode? Caret { get; init; }

    /// <summary>A child of the label, anchored to its left edge, that lies under the selected text.</summary>
    public RectNode? Selection { get; init; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// The text's length against the limit, shown once it comes this near (0: once it is reached), so that the player sees
    /// why the typing stops. Its colour is <see cref="FullCountColor"/> while the field is full.
    /// </summary>
    public Text? Count { get; init; }

    public int CountShownWithin { get; set; }

    public Color CountColor { get; set; } = Color.White;

    public Color FullCountColor { get; set; } = Color.Red;

    public bool HasSelection => caret != anchor;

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
        caret = anchor = text.Length;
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
        caret = anchor =
            StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => MathF.Abs(Label.OffsetOf(index) - x));
    }

    protected override void OnWake()
    {
        Label.Markup = false;
        ShowCount();
    }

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
        if (Selection is not null)
        {
            var (start, end) = Selected;
            Selection.Active = IsFocused && HasSelection;
            Selection.AnchoredPosition = Selection.AnchoredPosition with { X = Label.OffsetOf(start) };
            Selection.Width = Label.OffsetOf(end) - Label.OffsetOf(start);
        }
    }

    (int Start, int End) Selected => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    void Edit()
    {
        bool control = Input.IsHeld(Key.Control);
        if (control && Input.WasTyped(Key.A))
            (anchor, caret) = (0, text.Length);
        if (Input.TypedText.Length > 0)
            ReplaceSelection(Input.TypedText);
        if (control && Input.WasTyped(Key.V) && InputFeed.Clipboard?.Invoke() is { } pasted)
            ReplaceSelection(pasted);
        if (Input.WasTyped(Key.Backspace))
        {
            if (!HasSelection)
                anchor = BeforeCaret();
            ReplaceSelection("");
        }
        if (Input.WasTyped(Key.Delete))
        {
            if (!HasSelection)
                anchor = AfterCaret();
            ReplaceSelection("");
        }

        int moved = Input.WasTyped(Key.Left) ? HasSelection && !Input.IsHeld(Key.Shift) ? Selected.Start : BeforeCaret()
            : Input.WasTyped(Key.Right) ? HasSelection && !Input.IsHeld(Key.Shift) ? Selected.End : AfterCaret()
            : Input.WasTyped(Key.Home) ? 0
            : Input.WasTyped(Key.End) ? text.Length
            : -1;
        if (moved < 0)
            return;
        caret = moved;
        // Shift keeps the other end of the selection where it is.
        if (!Input.IsHeld(Key.Shift))
            anchor = caret;
    }

    void ReplaceSelection(string inserted)
    {
        var (start, end) = Selected;
        Replace(start, end, inserted);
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
        caret = anchor = start + inserted.Length;
        if (changed == text)
            return;
        Label.Value = text = changed;
        ShowCount();
    }

    void ShowCount()
    {
        if (Count is null)
            return;
        Count.Node.Active = CharacterLimit > 0 && text.Length >= CharacterLimit - CountShownWithin;
        Count.Value = $"{text.Length}/{CharacterLimit}";
        Count.Color = text.Length >= CharacterLimit ? FullCountColor : CountColor;
    }
}
