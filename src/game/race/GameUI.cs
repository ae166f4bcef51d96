namespace Kerbside.Game;

// TODO
public partial class GameUI : Component
{
    public static GameUI? instance { get => field.Alive(); private set; }
}
