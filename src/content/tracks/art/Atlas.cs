using SkiaSharp;

namespace Kerbside.Content;

/// <summary>A picture in an atlas, and the size in metres that it was drawn for.</summary>
readonly record struct Tile(Rect Uv, float Width, float Height);

/// <summary>
/// One texture for a whole city, so that its scenery needs few materials. Tiles are painted when it is first read.
/// </summary>
sealed class Atlas
{
    const int Gutter = 6, ShelfStep = 32;

    readonly List<Action<SKCanvas>> painters = [];
    readonly Dictionary<int, (int X, int Y)> openShelves = [];
    int nextShelf;

    public Atlas(int width, int height)
    {
        Texture = new Texture(width, height, canvas => painters.ForEach(paint => paint(canvas))) { Wrap = TextureWrap.Clamp };

        // Untextured shapes all sample one point of this tile.
        var white = Add(1, 1, 20, brush => brush.Fill(Rgb.White)).Uv;
        Blank = new Tile(new Rect(white.X + white.Width / 2, white.Y + white.Height / 2, 0, 0), 1, 1);
    }

    public Texture Texture { get; }
    public Tile Blank { get; }

    public Tile Add(float width, float height, float pixelsPerMetre, Action<Brush> paint)
    {
        var (w, h) = ((int)(width * pixelsPerMetre), (int)(height * pixelsPerMetre));
        var (x, y) = Reserve(w + 2 * Gutter, h + 2 * Gutter);
        var dice = new Dice($"tile {painters.Count}");
        painters.Add(canvas =>
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(x, y, w + 2 * Gutter, h + 2 * Gutter));
            canvas.Translate(x + Gutter, y + Gutter + h);
            canvas.Scale(w / width, -h / height);
            using (var brush = new Brush(canvas, width, height, dice)) paint(brush);
            canvas.Restore();
        });

        float across = Texture.Width, down = Texture.Height;
        return new Tile(new Rect((x + Gutter) / across, (y + Gutter) / down, w / across, h / down), width, height);
    }

    (int X, int Y) Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!openShelves.TryGetValue(height, out var place) || place.X + width > Texture.Width)
        {
            place = (0, nextShelf);
            nextShelf += height;
            if (nextShelf > Texture.Height) throw new InvalidOperationException("The atlas is full.");
        }

        openShelves[height] = (place.X + width, place.Y);
        return place;
    }
}
