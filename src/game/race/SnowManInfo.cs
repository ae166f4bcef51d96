namespace Kerbside.Game;

/// <summary>Where a snow event may put its snowmen.</summary>
public class SnowManInfo : Component
{
    public List<Node> snowMan = [];
}
