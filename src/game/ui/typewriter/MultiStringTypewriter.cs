/*
 * Keeps a list of texts and the index of the current one, and restarts the inherited reveal
 * whenever a text is chosen. Subclasses decide only how the hidden part looks, except the last,
 * which also changes the pace.
 */
namespace Kerbside.Game;

/// <summary>A typewriter that steps through several texts. The label's own text takes the place of the first.</summary>
public abstract class MultiStringTypewriter : FrameTypewriter
{
    public string[] MultiStrings = [""];

    int index_of_string;

    public void NextString()
    {
        // After the last text the first follows: with three texts the index runs 0, 1, 2, 0.
        index_of_string = index_of_string + 1 < MultiStrings.Length ? index_of_string + 1 : 0;
        ORIGINAL_TEXT = MultiStrings[index_of_string];
        StartTypewriter();
    }

    /// <summary>Shows the last text at the next step, without moving on in the list.</summary>
    public void LastString()
    {
        start = true;
        ORIGINAL_TEXT = MultiStrings[^1];
        // Has to come after the text is set, as it measures that text: ten characters put the
        // index at 9.
        SkipTypewriter();
    }

    public void SkipToString(int stringIdx)
    {
        // One less, because NextString adds it back; 0 becomes -1 and then 0, and an index past
        // the end wraps to the first text.
        index_of_string = stringIdx - 1;
        NextString();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The base call above has just read the label into ORIGINAL_TEXT, and the list needs at
        // least one entry to receive it.
        MultiStrings[0] = ORIGINAL_TEXT;
    }
}

public class TW_MultiStrings_Regular : MultiStringTypewriter
{
    public int pointer;

    protected override string makeText() => MakeTypewriterText_qor(pointer);
}

public class TW_MultiStrings_RandomPointer : MultiStringTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.UpperCase;

    protected override string makeText() => MakeRandomTypewriterText_qor(Charstype);
}

public class TW_MultiStrings_RandomText : MultiStringTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.LowerCase;

    protected override string makeText() => MakeRandomText_qor(Charstype);
}

/// <summary>Any of the three looks, with a short wait in game time after every step.</summary>
public class TW_MultiStrings_All : MultiStringTypewriter
{
    public const int RegularStyle = 0, RandomPointerStyle = 1, RandomTextStyle = 2;

    const float StepWait = 0.01f;

    public RandomCharsType Charstype = RandomCharsType.LowerCase;
    public int pointer;
    public int style = RegularStyle;

    Routine? pendingStep;

    protected override string makeText() => style switch
    {
        RegularStyle => MakeTypewriterText_qor(pointer),
        RandomPointerStyle => MakeRandomTypewriterText_qor(Charstype),
        _ => MakeRandomText_qor(Charstype),
    };

    protected override void OnFrame()
    {
        // Holding frames back during a wait keeps one step pending at a time; a style outside the
        // three stops the reveal.
        if (pendingStep is not { IsRunning: true } && style is >= RegularStyle and <= RandomTextStyle)
            base.OnFrame();
    }

    /// <summary>
    /// The base count runs after the wait, so timeOut here counts waits, not frames.
    /// </summary>
    protected override void CharIndexPlus() => pendingStep = StartRoutine(DelayInvoke.start(base.CharIndexPlus, StepWait));
}
