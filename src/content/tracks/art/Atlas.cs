using SkiaSharp;

namespace Kerbside.Content;

/// <summary>A picture in an atlas, and the size in metres that it was drawn for.</summary>
/// <param name="Area">In the atlas's pixels; a point for a tile that all of a shape samples.</param>
readonly record struct Tile(Atlas Sheet, Rect Area, float Width, float Height)
{
    public Rect Uv => Sheet.UvOf(Area);
}

/// <summary>
/// One texture for a whole city, so that its scenery needs few materials. Tiles are painted when it is first read. It is only
/// as tall as its tiles need, so it takes its tiles first and closes when its texture or a tile's place in it is asked for.
/// </summary>
sealed class Atlas
{
    const int Gutter = 6, ShelfStep = 32;

    readonly List<Action<SKCanvas>> painters = [];
    readonly Dictionary<int, (int X, int Y)> openShelves = [];
    readonly int width, tallest;
    readonly Lazy<Texture> texture;
    int nextShelf;

    public Atlas(int width, int tallest)
    {
        (this.width, this.tallest) = (width, tallest);
        texture = new(() => new Texture(width, Math.Max(nextShelf, ShelfStep), canvas => painters.ForEach(paint => paint(canvas)))
        {
            Wrap = TextureWrap.Clamp,
        });

        // Untextured shapes all sample one point of this tile.
        var white = Add(1, 1, 20, brush => brush.Fill(Rgb.White)).Area;
        Blank = new Tile(this, new Rect(white.X + white.Width / 2, white.Y + white.Height / 2, 0, 0), 1, 1);
    }

    public Texture Texture => texture.Value;
    public Tile Blank { get; }

    public Tile Add(float width, float height, float pixelsPerMetre, Action<Brush> paint)
    {
        if (texture.IsValueCreated)
            throw new InvalidOperationException("The atlas has closed: its tiles are added before it is read.");

        var (w, h) = ((int)(width * pixelsPerMetre), (int)(height * pixelsPerMetre));
        var (x, y) = Reserve(w + 2 * Gutter, h + 2 * Gutter);
        var dice = new Dice($"tile {painters.Count}");
        painters.Add(canvas =>
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(x, y, w + 2 * Gutter, h + 2 * Gutter));
            canvas.Translate(x + Gutter, y + Gutter + h);
            canvas.Scale(w / width, -h / height);
            using (var brush = new Brush(canvas, width, height, dice))
                paint(brush);
            canvas.Restore();
        });

        return new Tile(this, new Rect(x + Gutter, y + Gutter, w, h), width, height);
    }

    public Rect UvOf(Rect area)
    {
        float across = width, down = Texture.Height;
        return new Rect(area.X / across, area.Y / down, area.Width / across, area.Height / down);
    }

    (int X, int Y) Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!openShelves.TryGetValue(height, out var place) || place.X + width > this.width)
        {
            place = (0, nextShelf);
            nextShelf += height;
            if (nextShelf > tallest)
                throw new InvalidOperationException("The atlas is full.");
        }

        openShelves[height] = (place.X + width, place.Y);
        return place;
    }
}
