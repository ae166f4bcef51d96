namespace Kerbside.Game;

/// <summary>The mark on a claimed reward. Its animator runs only for a claim that was made just now.</summary>
public static class ClaimMark
{
    public const string StateParameter = "state";

    internal static Node rest(Node mark)
    {
        mark.Require<Animator>().Enabled = false;
        return mark;
    }

    internal static void stamp(Node mark)
    {
        var animator = mark.Require<Animator>();
        animator.Enabled = true;
        animator.SetBool(StateParameter, true);
    }
}
