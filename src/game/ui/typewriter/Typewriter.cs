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

    string revealed => ORIGINAL_TEXT[..charIndex];

    int hiddenCount => ORIGINAL_TEXT.Length - charIndex;

    public void StartTypewriter() => (start, time, charIndex) = (true, 0, 0);

    /// <summary>The next step completes the text.</summary>
    public void SkipTypewriter() => charIndex = Math.Max(0, ORIGINAL_TEXT.Length - 1);

    /// <summary>The revealed characters, and what stands in for the hidden ones.</summary>
    protected abstract string makeText();

    /// <summary>Counts a frame towards the next character.</summary>
    protected abstract void CharIndexPlus();

    protected static string GetPointerSymbol(int pointer) => pointer == 0 ? "" : PointerSymbols[pointer];

    protected static char RandomChar(RandomCharsType type)
    {
        var set = characterSets[(int)type];
        return set[Rng.Range(0, set.Length)];
    }

    protected string MakeTypewriterText_qor(int pointer) => revealed + GetPointerSymbol(pointer).PadRight(hiddenCount);

    protected string MakeRandomTypewriterText_qor(RandomCharsType type) =>
        revealed + RandomChar(type).ToString().PadRight(hiddenCount);

    protected string MakeRandomText_qor(RandomCharsType type) =>
        revealed + string.Concat(Enumerable.Range(0, hiddenCount).Select(_ => RandomChar(type)));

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
        if (start && hiddenCount >= 0)
            NewLineCheck(ORIGINAL_TEXT);
    }

    /// <summary>The positions of the line breaks.</summary>
    static IEnumerable<int> MakeList(string text) => Enumerable.Range(0, text.Length).Where(position => text[position] == '\n');

    /// <summary>One step of the reveal, with or without line breaks.</summary>
    void NewLineCheck(string text)
    {
        txtObj?.Value = hiddenCount == 0 ? text : InsertNewLine(makeText(), MakeList(text));
        CharIndexPlus();
    }

    /// <summary>Puts the line breaks that are still hidden into the filler.</summary>
    string InsertNewLine(string shown, IEnumerable<int> n_l_list)
    {
        foreach (var position in n_l_list.Where(position => position >= charIndex))
            shown = shown.Insert(position, "\n");
        return shown;
    }
}
