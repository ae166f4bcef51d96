namespace Kerbside.Game;

/// <summary>A mask whose own rectangle lets touches through to whatever lies behind its children.</summary>
public class HoleMask : Mask
{
    public override bool Admits(Vector2 point) => !base.Admits(point);
}

/// <summary>An image drawn only outside the mask above it, which leaves a hole in the mask's shape.</summary>
public class HoleImage : Image
{
    public HoleImage() => InvertsMask = true;
}
