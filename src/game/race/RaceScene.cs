namespace Kerbside.Game;

// TODO
public partial class RaceScene : Component
{
    public static RaceScene? instance { get => field.Alive(); private set; }
}
