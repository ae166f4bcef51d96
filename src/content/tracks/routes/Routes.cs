/*
 * Lays out each circuit as fixed data and finds one by its scene and suffix. A route's corners and
 * levels become a centre line when its Line is first read, while DistrictAt walks the stretches
 * and keeps the last one that starts at or before the distance. Stretches must therefore stay in
 * rising order from 0, and the last one lasts until the finish line. Static fields are set in the
 * order of the text, so the routes must come before the arrays that gather them.
 */
using static Kerbside.Content.District;
using static Kerbside.Content.Landmark;

namespace Kerbside.Content;

/// <summary>
/// Every route. A match picks one by its scene and its road name suffix; its anticlockwise and rain flags are free.
/// </summary>
public static class Routes
{
    /// <summary>
    /// Route.IsNight compares a route's scene with Tokyo, so both Tokyo routes are night races and
    /// a new route there would be one too.
    /// </summary>
    public const string Tokyo = "Tokyo", Rio = "Rio", NewYork = "NewYork", London = "London";

    public static readonly string[] Scenes = [Tokyo, Rio, NewYork, London];

    /// <summary>
    /// The finish straight is the edge from (0, -370) to (0, 430). Its two right-angled corners of
    /// radius 110 each take 110 m of it, so 580 m stay straight, 320 of them after the line. The
    /// gate at (230, 430) stands on the next edge, turned 90 degrees to the road's heading there,
    /// so it must move with those corners.
    /// </summary>
    public static readonly Route TokyoA = new()
    {
        Scene = Tokyo,
        Suffix = "A",
        Title = "Neon Loop",
        Corners =
        [
            new(0, 430, 110), new(360, 430, 170), new(580, 640, 170), new(940, 540, 160),
            new(940, -170, 110), new(540, -170, 180), new(330, -370, 160), new(0, -370, 110),
        ],
        Stretches =
        [
            new(0, Market), new(520, Park), new(900, Towers), new(1150, Viaduct),
            new(2180, Towers), new(2420, Tunnel), new(2820, Market),
        ],
        Levels = [new(1000, 0), new(1450, 8), new(1970, 8), new(2420, 0)],
        Sights = [new(LatticeTower, 10, 760), new(Pagoda, 480, 420), new(Gate, 230, 430, 90), new(LatticeTower, 960, -620)],
    };

    /// <summary>
    /// The lap opens with a left bend, towards X = -190, before it turns clockwise. The gate stands
    /// midway between the corners (400, -380) and (0, -330), and its yaw of 97 squares it to that
    /// slanting edge, which heads 277 degrees.
    /// </summary>
    public static readonly Route TokyoB = new()
    {
        Scene = Tokyo,
        Suffix = "B",
        Title = "Bay Run",
        Corners =
        [
            new(0, 330, 160), new(-190, 560, 150), new(60, 860, 110), new(640, 560, 200),
            new(700, 130, 170), new(440, -60, 160), new(400, -380, 110), new(0, -330, 110),
        ],
        Stretches =
        [
            new(0, Towers), new(330, Tunnel), new(720, Market), new(1020, Waterfront),
            new(1620, Viaduct), new(2280, Market), new(2680, Park), new(3060, Towers),
        ],
        Levels = [new(1500, 0), new(1900, 7), new(2000, 7), new(2400, 0)],
        Sights = [new(LatticeTower, 30, 560), new(Wheel, 900, 470, -60), new(Pagoda, -90, -330), new(Gate, 200, -355, 97)],
    };

    /// <summary>
    /// Every radius is at least 230, which makes this a gentle route by Route.IsGentle; one corner
    /// under 220 would end that. The cable car shares its place and yaw with the first peaks, so
    /// the two must move together.
    /// </summary>
    public static readonly Route RioA = new()
    {
        Scene = Rio,
        Suffix = "A",
        Title = "Beach Front",
        Corners =
        [
            new(0, 560, 260), new(420, 760, 240), new(820, 460, 260), new(700, 60, 320), new(720, -430, 230), new(0, -520, 240),
        ],
        Stretches =
        [
            new(0, Waterfront), new(900, Towers), new(1300, Market),
            new(1700, Homes), new(2400, Park), new(2850, Waterfront),
        ],
        Levels = [new(1350, 0), new(1900, 9), new(2150, 9), new(2750, 0)],
        Sights =
        [
            new(Peaks, -260, 1350), new(CableCar, -260, 1350),
            new(Peaks, 1000, -1250, 140), new(Peaks, -500, -1300, 200),
        ],
    };

    /// <summary>
    /// The road starts down from 9 m at 1000 and is level again at 1520, so the whole tunnel, from
    /// 1020 to 1330, lies on the slope. The cable car again shares the place and yaw of one of the
    /// peaks.
    /// </summary>
    public static readonly Route RioB = new()
    {
        Scene = Rio,
        Suffix = "B",
        Title = "Hillside",
        Corners =
        [
            new(0, 480, 110), new(330, 540, 160), new(480, 260, 120), new(860, 260, 110),
            new(900, -200, 160), new(520, -480, 200), new(290, -330, 170), new(0, -400, 110),
        ],
        Stretches =
        [
            new(0, Market), new(420, Homes), new(1020, Tunnel), new(1330, Park),
            new(1560, Waterfront), new(2400, Towers), new(2850, Market),
        ],
        Levels = [new(380, 0), new(900, 9), new(1000, 9), new(1520, 0)],
        Sights =
        [
            new(Peaks, 150, 1400), new(Peaks, 1000, -1150, 170),
            new(CableCar, 1000, -1150, 170), new(Peaks, -900, -500, 260),
        ],
    };

    /// <summary>
    /// The level part from 1500 to 2100 reaches 20 m past each end of the bridge, which keeps the
    /// deck flat. The second and third corners make a right-angled S: 300 m apart, each takes 110
    /// m, which leaves 80 m of straight between them. Larger radii there soon run out of room.
    /// </summary>
    public static readonly Route NewYorkA = new()
    {
        Scene = NewYork,
        Suffix = "A",
        Title = "East Bridge",
        Corners =
        [
            new(0, 400, 110), new(380, 400, 110), new(380, 700, 110), new(860, 700, 150),
            new(860, -120, 160), new(560, -380, 200), new(0, -380, 110),
        ],
        Stretches =
        [
            new(0, Towers), new(480, Market), new(900, Homes), new(1330, Waterfront), new(1520, Bridge),
            new(2080, Waterfront), new(2300, Homes), new(2620, Park), new(3060, Towers),
        ],
        Levels = [new(1150, 0), new(1500, 6), new(2100, 6), new(2450, 0)],
        Sights = [new(Spire, 0, 640), new(Spire, -230, -400)],
    };

    /// <summary>
    /// The climb ends at 2380, 20 m before the bridge, and the descent starts at 2660, just where
    /// the bridge ends. Moving the bridge's stretch means moving these levels too.
    /// </summary>
    public static readonly Route NewYorkB = new()
    {
        Scene = NewYork,
        Suffix = "B",
        Title = "Park Avenue",
        Corners =
        [
            new(0, 620, 160), new(330, 760, 160), new(620, 480, 110), new(400, 200, 160),
            new(640, -120, 170), new(470, -400, 150), new(0, -400, 110),
        ],
        Stretches =
        [
            new(0, Park), new(560, Towers), new(1050, Homes), new(1540, Tunnel), new(1820, Market),
            new(2200, Waterfront), new(2400, Bridge), new(2660, Waterfront), new(2800, Towers),
        ],
        Levels = [new(2120, 0), new(2380, 4), new(2660, 4), new(2920, 0)],
        Sights = [new(Spire, -10, 860), new(Spire, -220, -400)],
    };

    /// <summary>
    /// The bridge from 2520 to 2860 has 40 m of level road at either end. The corner at (660, 250)
    /// bends left, against the lap.
    /// </summary>
    public static readonly Route LondonA = new()
    {
        Scene = London,
        Suffix = "A",
        Title = "Embankment",
        Corners =
        [
            new(0, 520, 200), new(300, 740, 160), new(720, 620, 110), new(660, 250, 220),
            new(860, -80, 160), new(600, -400, 160), new(0, -330, 110),
        ],
        Stretches =
        [
            new(0, Waterfront), new(520, Market), new(1000, Homes), new(1450, Park),
            new(1950, Towers), new(2300, Homes), new(2520, Bridge), new(2860, Waterfront),
        ],
        Levels = [new(2250, 0), new(2480, 3), new(2900, 3), new(3130, 0)],
        Sights = [new(ClockTower, 2, 610), new(Wheel, -190, 330, 150), new(Dome, 850, 585, -75), new(ClockTower, -10, -440)],
    };

    /// <summary>
    /// The only racing route that leaves Levels at its empty default, so no climb has to be matched
    /// to its stretches.
    /// </summary>
    public static readonly Route LondonB = new()
    {
        Scene = London,
        Suffix = "B",
        Title = "Old Town",
        Corners =
        [
            new(0, 340, 110), new(330, 400, 190), new(560, 250, 190), new(900, 380, 120),
            new(1040, 20, 160), new(760, -340, 180), new(0, -340, 110),
        ],
        Stretches =
        [
            new(0, Market), new(420, Homes), new(850, Park), new(1340, Towers),
            new(1640, Tunnel), new(1900, Homes), new(2080, Waterfront), new(2780, Market),
        ],
        Sights = [new(Dome, 0, 450, 180), new(ClockTower, -75, -338), new(Wheel, 330, -520, 60), new(ClockTower, 880, -345)],
    };

    /// <summary>The first race, clockwise only: two gentle bends, two drifts right, one left and a long straight.</summary>
    /// <remarks>Each drift bend turns as far as the lesson's drift does, since the player cannot steer after it.</remarks>
    public static readonly Route Tutorial = new()
    {
        Scene = London,
        Suffix = "Tutorial",
        Title = "Driving School",
        IsBare = true,
        Corners =
        [
            .. Outline.Drive(
                new(150, 20, 120), new(300, -20, 120), new(470, 42, 90),
                new(612, 66, 90), new(896, -54, 90), new(1700, 110, 120)),
            new(1250, 700, 300), new(330, -260, 200), new(0, -260, 120),
        ],
        Stretches =
        [
            new(0, Market), new(420, Homes), new(760, Park), new(1040, Waterfront),
            new(1760, Homes), new(2600, Park), new(3200, Market),
        ],
        Sights = [new(ClockTower, 50, 680), new(Wheel, 830, 1010, 194), new(ClockTower, 1215, 1090)],
    };

    /// <summary>The routes of the career and the events.</summary>
    public static readonly Route[] Racing = [TokyoA, TokyoB, RioA, RioB, NewYorkA, NewYorkB, LondonA, LondonB];

    /// <summary>
    /// Adds the tutorial to the racing routes, so that Find reaches it while code that goes through
    /// Racing does not meet it.
    /// </summary>
    public static readonly Route[] All = [.. Racing, Tutorial];

    /// <summary>
    /// Both names must match exactly, case included: "Rio" with "B" gives RioB, but "Rio" with
    /// "Tutorial" gives null. The first match wins, so a second route with the same pair would
    /// never be found.
    /// </summary>
    public static Route? Find(string scene, string suffix) =>
        All.FirstOrDefault(route => route.Scene == scene && route.Suffix == suffix);
}
