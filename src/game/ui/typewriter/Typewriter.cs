namespace Kerbside.Game;

/// <summary>
/// Takes the text that its label holds in the first frame and reveals it again, one character a step. What is still hidden
/// is replaced by filler, so that the layout stays in place.
/// </summary>
public abstract class Typewriter : Component
{
    public enum RandomCharsType { LowerCase, UpperCase, LowerUpperCase, Digits, Symbols, All }

    const string lowerCase = "abcdefghijklmnopqrstuvwxyz", upperCase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const string lowerupperCase = lowerCase + upperCase;
    const string digits = "0123456789", symbols = "#@$^*?~&";
    const string all = lowerupperCase + digits + symbols;

    static readonly string[] characterSets = [lowerCase, upperCase, lowerupperCase, digits, symbols, all];

    /// <summary>The first stands for no symbol.</summary>
    public static readonly string[] PointerSymbols = ["None", "<", "_", "|", ">"];

    public bool LaunchOnStart = true;

    /// <summary>The text on this object, unless another is set.</summary>
    public Text? txtObj;

    protected string ORIGINAL_TEXT = "";

    /// <summary>Characters revealed. One past the text's length, the reveal is over.</summary>
    protected int charIndex;

    /// <summary>Gathered towards the next character.</summary>
    protected float time;

    protected bool start;

    public void StartTypewriter() => (start, time, charIndex) = (true, 0, 0);

    /// <summary>The next step completes the text.</summary>
    public void SkipTypewriter() => charIndex = Math.Max(0, ORIGINAL_TEXT.Length - 1);

    /// <summary>What stands in for the characters that are still hidden.</summary>
    protected abstract string filler(int hiddenCount);

    /// <summary>Counts a frame towards the next character.</summary>
    protected abstract void CharIndexPlus();

    protected static string GetPointerSymbol(int pointer) => pointer == 0 ? "" : PointerSymbols[pointer];

    protected static char RandomChar(RandomCharsType type)
    {
        var set = characterSets[(int)type];
        return set[Rng.Range(0, set.Length)];
    }

    protected static string pointerFiller(int pointer, int length) => GetPointerSymbol(pointer).PadRight(length);

    protected static string randomPointerFiller(RandomCharsType type, int length) => RandomChar(type).ToString().PadRight(length);

    protected static string randomFiller(RandomCharsType type, int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => RandomChar(type)));

    protected override void OnFirstFrame()
    {
        txtObj ??= Node.Require<Text>();
        ORIGINAL_TEXT = txtObj.Value;
        txtObj.Value = "";
        if (LaunchOnStart)
            StartTypewriter();
    }

    protected override void OnFrame()
    {
        var hidden = ORIGINAL_TEXT.Length - charIndex;
        if (!start || hidden < 0)
            return;

        txtObj?.Value = hidden == 0 ? ORIGINAL_TEXT : InsertNewLine(ORIGINAL_TEXT[..charIndex] + filler(hidden));
        CharIndexPlus();
    }

    /// <summary>Puts the line breaks that are still hidden into the filler.</summary>
    string InsertNewLine(string shown)
    {
        for (var position = charIndex; position < ORIGINAL_TEXT.Length; position++)
        {
            if (ORIGINAL_TEXT[position] == '\n')
                shown = shown.Insert(position, "\n");
        }
        return shown;
    }
}
