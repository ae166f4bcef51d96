namespace Kerbside.Game;

/// <summary>Reveals a text by the clock, behind a pointer symbol, and says once when it is done.</summary>
public class TW_Regular : Typewriter
{
    /// <summary>A frame this long is a hitch, and does not count.</summary>
    const float LongestFrame = 0.1f;

    /// <summary>Seconds per character.</summary>
    public float charTime = 0.033f;

    public bool unscaledTime = true;

    /// <summary>An index into <see cref="Typewriter.PointerSymbols"/>.</summary>
    public int pointer;

    public Action? onCompleteAction;

    public void addOnCompleteEvent(Action? action) => onCompleteAction = action;

    protected override string makeText() => MakeTypewriterText_qor(pointer);

    protected override void CharIndexPlus()
    {
        var frame = unscaledTime ? Time.RealDelta : Time.Delta;
        if (frame < LongestFrame)
            time += frame;
        if (time < charTime)
            return;

        time = 0;
        if (++charIndex != ORIGINAL_TEXT.Length)
            return;

        Log.Info("txt end");
        var complete = onCompleteAction;
        onCompleteAction = null;
        complete?.Invoke();
    }
}
