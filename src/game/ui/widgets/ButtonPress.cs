namespace Kerbside.Game;

/// <summary>A button that loops the audio source on its object for as long as it is held.</summary>
public class ButtonPress : Button
{
    /// <summary>The button needs no preparation.</summary>
    public static void Init() { }

    public override void OnPointerDown(PointerEvent pointer)
    {
        var source = Node.Require<AudioSource>();
        source.Loop = true;
        source.Play();
    }

    public override void OnPointerUp(PointerEvent pointer) => Node.Require<AudioSource>().Stop();
}
