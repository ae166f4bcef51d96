using SkiaSharp;

namespace Kerbside.Platform;

/// <summary>The one texture that holds glyphs, vector sprites and a white spot, so that most of a screen is one batch.</summary>
static class UiAtlas
{
    public readonly record struct Key(object Source, int Variant, float Width, float Height);

    /// <summary><paramref name="Origin"/> is the patch's upper left corner in the painter's pixels, y down.</summary>
    public readonly record struct Patch(Vector2 Origin, Vector2 Size, Vector2 UvLowerLeft, Vector2 UvUpperRight);

    public const int LargestPatch = 768;

    /// <summary>
    /// Half the height would do for the menus in a window of the reference size, but not with a race's large numbers on top
    /// of them: it would overflow as the race begins, and emptying it repaints every glyph in sight.
    /// </summary>
    const int Width = 2048, Height = 2048;

    const int Gap = 1;
    const int WhiteSpot = 4;
    const int ShelfStep = 8;

    /// <summary>A new shelf is a quarter taller than its first patch, and takes later ones up to twice that slack.</summary>
    const int SlackDivisor = 4;

    static readonly Dictionary<Key, Patch> patches = [];
    static readonly List<(int X, int Y, int Height)> shelves = [];
    static int nextShelf = WhiteSpot + Gap;

    static UiAtlas() => Texture = Blank();

    public static Texture Texture { get; private set; }

    public static Vector2 White => new Vector2(WhiteSpot / 2f) / Size;

    static Vector2 Size => new(Width, Height);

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
        var lowerLeft = new Vector2(x, y + size.Y) / Size;
        var upperRight = new Vector2(x + size.X, y) / Size;
        return patches[key] = new Patch(new Vector2(bounds.Left, bounds.Top), size, lowerLeft, upperRight);
    }

    public static void Clear()
    {
        patches.Clear();
        shelves.Clear();
        Overflowed = false;
        nextShelf = WhiteSpot + Gap;
        Graphics.Device?.Release(Texture);
        Texture = Blank();
    }

    /// <summary>Patches only ever go into empty places, so once the device has the atlas, the copy here can go.</summary>
    static Texture Blank()
    {
        var texture =
            new Texture(Width, Height) { Name = "Interface", Mipmaps = false, Wrap = TextureWrap.Clamp, KeepsNoCopy = true };
        texture.Paint(SKRectI.Create(WhiteSpot, WhiteSpot), canvas => canvas.Clear(SKColors.White));
        return texture;
    }

    static (int X, int Y)? Reserve(int width, int height)
    {
        // A shelf is opened with room above its first patch, and a patch may sit on one somewhat taller than itself. With
        // one shelf to each height, the heights of large glyphs, and of a text that grows, used up the atlas in seconds of
        // a race, and each emptying repainted every glyph in sight.
        int opened = (height + height / SlackDivisor + ShelfStep - 1) / ShelfStep * ShelfStep;
        int tallest = height + 2 * height / SlackDivisor + ShelfStep;
        int index = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && shelf.Height <= tallest && shelf.X + width <= Width
                && (index < 0 || shelf.Height < shelves[index].Height))
                index = i;
        }
        if (index < 0)
        {
            if (nextShelf + height > Height || width > Width)
                return null;
            index = shelves.Count;
            shelves.Add((0, nextShelf, Math.Min(opened, Height - nextShelf)));
            nextShelf += shelves[index].Height;
        }
        var (x, y, shelfHeight) = shelves[index];
        shelves[index] = (x + width, y, shelfHeight);
        return (x, y);
    }
}
