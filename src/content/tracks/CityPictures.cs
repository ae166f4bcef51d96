namespace Kerbside.Content;

/// <summary>
/// A still of each city for the menus, taken on one of its routes. That takes the whole city, so a worker builds it, and the
/// picture is kept for later launches.
/// </summary>
static class CityPictures
{
    const string Folder = "RaceFieldTextures/";
    const int Width = 640, Height = 360;
    const float RestAfterLoad = 0.3f;

    /// <summary>Changes with any change to the content's code.</summary>
    static readonly Guid Edition = typeof(CityPictures).Module.ModuleVersionId;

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
            Resources.Register(shot.Path, () => new Sprite(texture.Value) { PixelsPerUnit = 4 });
            Resources.Register(shot.Path + "Detail", () => new Sprite(texture.Value) { PixelsPerUnit = 2 });
        }
    }

    /// <summary>Has the pictures taken one after the other while it runs, so that they are there before a menu shows them.</summary>
    public static Component Photographer() => new Follower(() =>
    {
        if (Scenes.SecondsSinceLoad < RestAfterLoad || (Ui.HidesScene && UILoading.gotoGame))
            return;
        foreach (var shot in Shots)
        {
            if (Resources.Load<Sprite>(shot.Path)?.Texture is RenderTexture picture)
                Graphics.Device?.Prepare(picture);
        }
    });

    static RenderTexture Take(Shot shot)
    {
        string name = shot.Route.Scene;
        Task<Action<RenderTexture>>? developing = null;
        Task<Action<RenderTexture>> Begin() => developing ??= Develop(shot, PictureCache.Load(name, Edition));

        return new RenderTexture(Width * ModelPicture.Oversampling, Height * ModelPicture.Oversampling)
        {
            Name = name,
            Mipmaps = true,
            Groundwork = Begin,
            DrawOnFirstUse = target =>
            {
                var draw = Begin().GetAwaiter().GetResult();
                developing = null;
                draw(target);
            },
        };
    }

    /// <summary>Does all that a worker can, and gives the drawing that is left.</summary>
    static Task<Action<RenderTexture>> Develop(Shot shot, Task<Texture?> cached) => Task.Run<Action<RenderTexture>>(async () =>
    {
        if (await cached is { } kept)
            return target => Show(kept, target);

        var sky = Skies.Of(City.Of(shot.Route.Scene).Daylight);
        var city = new Scenery(shot.Route, rain: false).Root;
        await Preloading.Begin([city, new Node("Sky", sky)]);
        return target =>
        {
            Frame(shot, city, sky).Draw(target);
            _ = PictureCache.Store(target.Name, Edition, target.ReadPixels());
        };
    });

    static void Show(Texture kept, RenderTexture target)
    {
        kept.Mipmaps = false;
        Graphics.Blit(kept, target);
        Graphics.Device?.Release(kept);
    }

    static ModelPicture Frame(Shot shot, Node city, Atmosphere sky)
    {
        var pose = shot.Route.Line.PoseAt(shot.At);
        var eye = pose.Point(shot.Right, shot.Up);
        return new ModelPicture(Width, Height, () => city)
        {
            Eye = eye,
            LookAt = eye + pose.Rotation * (Quaternion.Euler(-shot.Tilt, shot.Turn, 0) * Vector3.UnitZ),
            FieldOfView = 44,
            Atmosphere = sky,
        };
    }

    /// <summary>A place beside or above the road, and a heading in degrees from the road's own.</summary>
    sealed record Shot(Route Route, float At, float Right, float Up, float Turn, float Tilt)
    {
        public string Path { get; } = Folder + Route.Scene;
    }
}
