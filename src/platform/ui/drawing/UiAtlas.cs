using SkiaSharp;

namespace Kerbside.Platform;

/// <summary>The one texture that holds glyphs, vector sprites and a white spot, so that most of a screen is one batch.</summary>
static class UiAtlas
{
    public readonly record struct Key(object Source, int Variant, float Width, float Height);

    /// <summary><paramref name="Origin"/> is the patch's upper left corner in the painter's pixels, y down.</summary>
    public readonly record struct Patch(Vector2 Origin, Vector2 Size, Vector2 UvLowerLeft, Vector2 UvUpperRight);

    public const int LargestPatch = 768;

    const int Side = 2048;
    const int Gap = 1;
    const int WhiteSpot = 4;
    const int ShelfStep = 8;

    public static readonly Vector2 White = new(WhiteSpot / 2f / Side);

    static readonly Dictionary<Key, Patch> patches = [];
    static readonly List<(int X, int Y, int Height)> shelves = [];
    static int nextShelf;

    static UiAtlas() => Clear();

    public static Texture Texture { get; } = new(Side, Side) { Name = "Interface", Mipmaps = false, Wrap = TextureWrap.Clamp };

    /// <summary>Something found no room; the caller clears the atlas and draws again.</summary>
    public static bool Overflowed { get; private set; }

    public static bool TryFind(Key key, out Patch patch) => patches.TryGetValue(key, out patch);

    public static Patch AddBlank(Key key) => patches[key] = default;

    public static Patch Add(Key key, SKRectI bounds, Action<SKCanvas> paint)
    {
        if (Reserve(bounds.Width + Gap, bounds.Height + Gap) is not var (x, y))
        {
            Overflowed = true;
            return default;
        }

        Texture.Paint(SKRectI.Create(x, y, bounds.Width, bounds.Height), canvas =>
        {
            canvas.Translate(x - bounds.Left, y - bounds.Top);
            paint(canvas);
        });

        var size = new Vector2(bounds.Width, bounds.Height);
        var lowerLeft = new Vector2(x, y + size.Y) / Side;
        var upperRight = new Vector2(x + size.X, y) / Side;
        return patches[key] = new Patch(new Vector2(bounds.Left, bounds.Top), size, lowerLeft, upperRight);
    }

    public static void Clear()
    {
        patches.Clear();
        shelves.Clear();
        Overflowed = false;
        nextShelf = WhiteSpot + Gap;
        Texture.Paint(canvas =>
        {
            canvas.Clear();
            canvas.ClipRect(SKRect.Create(WhiteSpot, WhiteSpot));
            canvas.Clear(SKColors.White);
        });
    }

    static (int X, int Y)? Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = shelves.FindIndex(shelf => shelf.Height == height && shelf.X + width <= Side);
        if (index < 0)
        {
            if (nextShelf + height > Side || width > Side)
                return null;
            index = shelves.Count;
            shelves.Add((0, nextShelf, height));
            nextShelf += height;
        }
        var (x, y, _) = shelves[index];
        shelves[index] = (x + width, y, height);
        return (x, y);
    }
}
