using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>Where a partly filled image starts. The radial ones start at twelve o'clock.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Clockwise, Anticlockwise }

/// <summary>A sprite (in nine slices when it has a border), else a <see cref="Shape"/>, else a plain rectangle.</summary>
public class Image : Graphic
{
    static readonly List<UiVertex> whole = [];

    public Sprite? Sprite { get; set; }
    public Shape? Shape { get; set; }
    public bool KeepAspect { get; set; }

    /// <summary>Covers the whole area at the sprite's own proportions, cutting off what sticks out on two sides.</summary>
    public bool Crops { get; set; }

    /// <summary>Off for a picture that is to show nothing until it is given a sprite.</summary>
    public bool DrawsWithoutSprite { get; set; } = true;

    public FillFrom FillFrom { get; set; }

    /// <summary>The share that is drawn, 0..1.</summary>
    public float FillAmount { get; set => field = Scalar.Clamp01(value); } = 1;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size;
    }

    protected internal override void Build(UiMesh mesh)
    {
        if (FillAmount <= 0)
            return;
        if (Sprite is null && Shape is not null && FillFrom is FillFrom.Left or FillFrom.Right)
        {
            Shape.Build(mesh, ShortenedArea(Shape), Color);
            return;
        }

        if (Sprite is not null)
            AddSprite(mesh, Sprite);
        else if (Shape is not null)
            Shape.Build(mesh, Area, Color);
        else if (DrawsWithoutSprite)
            mesh.AddQuad(Area, Color);

        if (FillAmount < 1)
            CutToFill(mesh);
    }

    void AddSprite(UiMesh mesh, Sprite sprite)
    {
        var area = Area;
        if (KeepAspect)
        {
            var half = sprite.Size * MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y) / 2;
            area = Platform.Rect.FromCorners(area.Center - half, area.Center + half);
        }
        if (sprite is VectorSprite vector && Material is null && vector.TryAddFromAtlas(mesh, area, Color))
            return;

        mesh.Texture = sprite.Texture;
        var uv = Crops ? Cropped(sprite.Uv, sprite.Size, area.Size) : sprite.Uv;
        if (sprite.Border == default)
            mesh.AddQuad(area.Min, area.Max, new Vector2(uv.X, uv.Max.Y), new Vector2(uv.Max.X, uv.Y), Color);
        else
            AddSlices(mesh, sprite, area);
    }

    /// <summary>The middle part of <paramref name="uv"/> that has the proportions of <paramref name="area"/>.</summary>
    static Rect Cropped(Rect uv, Vector2 size, Vector2 area)
    {
        if (size.X <= 0 || size.Y <= 0 || area.X <= 0 || area.Y <= 0)
            return uv;
        float shown = area.X / area.Y / (size.X / size.Y);
        return shown < 1
            ? uv with { X = uv.X + uv.Width * (1 - shown) / 2, Width = uv.Width * shown }
            : uv with { Y = uv.Y + uv.Height * (1 - 1 / shown) / 2, Height = uv.Height / shown };
    }

    void AddSlices(UiMesh mesh, Sprite sprite, Rect area)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var scale = Vector2.Min(new Vector2(1 / sprite.PixelsPerUnit), area.Size / Vector2.Max(low + high, Vector2.One));
        var texel = new Vector2(1f / sprite.Texture.Width, -1f / sprite.Texture.Height);
        Vector2 uvMin = new(sprite.Uv.X, sprite.Uv.Max.Y), uvMax = new(sprite.Uv.Max.X, sprite.Uv.Y);

        ReadOnlySpan<Vector2> at = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uv = [uvMin, uvMin + low * texel, uvMax - high * texel, uvMax];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                mesh.AddQuad(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y),
                    new(uv[x].X, uv[y].Y), new(uv[x + 1].X, uv[y + 1].Y), Color);
            }
        }
    }

    void CutToFill(UiMesh mesh)
    {
        whole.Clear();
        foreach (int index in mesh.Indices)
            whole.Add(mesh.Vertices[index]);
        mesh.Clear();

        if (FillFrom is FillFrom.Clockwise or FillFrom.Anticlockwise)
            CutToSector(mesh.Vertices);
        else
            Clipper.Cut(CollectionsMarshal.AsSpan(whole), [FilledSide()], inside: true, mesh.Vertices);

        for (int i = 0; i < mesh.Vertices.Count; i++)
            mesh.Indices.Add(i);
    }

    // A bar is shortened rather than cut, so its end keeps its slant and its smooth edge.
    Rect ShortenedArea(Shape shape)
    {
        float missing = (1 - FillAmount) * (Area.Width - MathF.Abs(shape.Slant) * Area.Height);
        return Area with { X = Area.X + (FillFrom == FillFrom.Right ? missing : 0), Width = Area.Width - missing };
    }

    HalfPlane FilledSide()
    {
        var (normal, extent) = FillFrom switch
        {
            FillFrom.Left => (-Vector2.UnitX, Area.Width),
            FillFrom.Right => (Vector2.UnitX, Area.Width),
            FillFrom.Bottom => (-Vector2.UnitY, Area.Height),
            _ => (Vector2.UnitY, Area.Height),
        };
        return new HalfPlane(normal, Vector2.Dot(normal, Area.Center) + extent * (0.5f - FillAmount));
    }

    // A sector of more than half a turn is not convex, so it is cut as what lies outside the rest.
    void CutToSector(List<UiVertex> result)
    {
        bool clockwise = FillFrom == FillFrom.Clockwise, small = FillAmount <= 0.5f;
        var (sin, cos) = MathF.SinCos(FillAmount * MathF.Tau);
        var center = Area.Center;
        Vector2 start = center + Vector2.UnitY, end = center + new Vector2(clockwise ? sin : -sin, cos);
        var (first, last) = clockwise == small ? (end, start) : (start, end);
        ReadOnlySpan<HalfPlane> sector = [HalfPlane.LeftOf(center, first), HalfPlane.LeftOf(last, center)];
        Clipper.Cut(CollectionsMarshal.AsSpan(whole), sector, inside: small, result);
    }
}
