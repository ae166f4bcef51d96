namespace Kerbside.Game;

/// <summary>A typewriter that counts frames instead of time.</summary>
public abstract class FrameTypewriter : Typewriter
{
    /// <summary>Frames per character.</summary>
    public int timeOut = 1;

    protected override void CharIndexPlus()
    {
        if (++time == timeOut)
            (time, charIndex) = (0, charIndex + 1);
    }
}

/// <summary>A random character flickers where the next one will appear.</summary>
public class TW_RandomPointer : FrameTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.UpperCase;

    protected override string makeText() => MakeRandomTypewriterText_qor(Charstype);
}

/// <summary>Everything still hidden flickers with random characters.</summary>
public class TW_RandomText : FrameTypewriter
{
    public RandomCharsType Charstype = RandomCharsType.LowerCase;

    protected override string makeText() => MakeRandomText_qor(Charstype);
}
