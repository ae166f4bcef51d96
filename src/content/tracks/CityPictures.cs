namespace Kerbside.Content;

/// <summary>A still of each city for the menus, taken on one of its routes when it is first shown.</summary>
static class CityPictures
{
    const string Folder = "RaceFieldTextures/";
    const int Width = 640, Height = 360;

    static readonly Shot[] Shots =
    [
        new(Routes.TokyoA, At: 215, Right: 2, Up: 5, Turn: 0, Tilt: 15),
        new(Routes.RioA, At: 200, Right: -44, Up: 16, Turn: -5, Tilt: 3),
        new(Routes.NewYorkA, At: 2075, Right: 52, Up: 14, Turn: 194, Tilt: 9),
        new(Routes.LondonA, At: 110, Right: -30, Up: 13, Turn: -17, Tilt: 9),
    ];

    /// <summary>The card's picture is 320 by 180 and the detail 640 by 360; they are one texture.</summary>
    public static void Register()
    {
        foreach (var shot in Shots)
        {
            var texture = new Lazy<Texture>(() => Take(shot));
            Resources.Register(Folder + shot.Route.Scene, () => new Sprite(texture.Value) { PixelsPerUnit = 4 });
            Resources.Register(Folder + shot.Route.Scene + "Detail", () => new Sprite(texture.Value) { PixelsPerUnit = 2 });
        }
    }

    static Texture Take(Shot shot)
    {
        var pose = shot.Route.Line.PoseAt(shot.At);
        var eye = pose.Point(shot.Right, shot.Up);
        var picture = new ModelPicture(Width, Height, () => new Scenery(shot.Route, rain: false).Root)
        {
            Eye = eye,
            LookAt = eye + pose.Rotation * (Quaternion.Euler(-shot.Tilt, shot.Turn, 0) * Vector3.UnitZ),
            FieldOfView = 44,
            Atmosphere = Skies.Of(City.Of(shot.Route.Scene).Daylight),
        };
        return picture.ToTexture(shot.Route.Scene);
    }

    /// <summary>A place beside or above the road, and a heading in degrees from the road's own.</summary>
    sealed record Shot(Route Route, float At, float Right, float Up, float Turn, float Tilt);
}
