/*
 * Checks the geometry of the routes by walking their centre lines. Sample turns a route into poses
 * at even steps, which the lap and distance tests compare with each other. The bend and tutorial
 * tests read the line's sections instead. AllRoutes supplies scene and suffix, and each theory
 * finds its route again from them.
 */
namespace Kerbside.Tests;

public class RouteTests
{
    const float Step = 5;

    public static TheoryData<string, string> AllRoutes => [.. Routes.All.Select(route => (route.Scene, route.Suffix))];

    /// <summary>
    /// The three extra poses carry the walk 5 to 10 m past the finish, so the seam is tested too:
    /// 3000 m gives 603 poses, the last at 3010 m.
    /// </summary>
    static RoadPose[] Sample(Route route) =>
        [.. Enumerable.Range(0, (int)(route.Length / Step) + 3).Select(i => route.Line.PoseAt(i * Step))];

    [Theory, MemberData(nameof(AllRoutes))]
    public void A_lap_is_closed_smooth_and_of_racing_length(string scene, string suffix)
    {
        var route = Routes.Find(scene, suffix)!;
        var poses = Sample(route);

        Assert.InRange(route.Length, 2500, 4000);
        for (var i = 1; i < poses.Length - 1; i++)
        {
            var (before, after) = (poses[i].Position - poses[i - 1].Position, poses[i + 1].Position - poses[i].Position);
            Assert.InRange(after.Length(), Step - 0.02f, Step + 0.02f);
            // A dot product of 0.998 allows about 3.6 degrees between the step and the pose's
            // heading.
            Assert.True(Vector3.Dot(Vector3.Normalize(after), poses[i].Forward) > 0.998f, $"a kink at {i * Step} m");
            Assert.True(MathF.Abs(after.Y) / Step <= 0.03f, $"too steep at {i * Step} m");
            Assert.InRange(poses[i].Width, 24, 50);

            // Over a crest at 130 m/s gravity must still hold the car down with a good margin.
            var lift = (before.Y - after.Y) / (Step * Step) * 130 * 130;
            // Rising 5 mm in one step and falling 5 mm in the next gives 0.01 / 25 * 16900 = 6.76,
            // which just passes.
            Assert.True(lift < 7, $"a sharp crest at {i * Step} m");
        }
    }

    [Theory, MemberData(nameof(AllRoutes))]
    public void Bends_are_flat_out_or_wide_enough_to_drift(string scene, string suffix)
    {
        var line = Routes.Find(scene, suffix)!.Line;

        // Wider bends count as flat out and are skipped, so no radius may lie between 120.1 and
        // 149.9.
        foreach (var bend in line.Sections.Where(section => section.IsBend && section.Radius < 149.9f))
        {
            Assert.InRange(bend.Radius, 90, 120.1f);
            Assert.All([bend.From, bend.Middle, bend.To], at => Assert.Equal(32, line.PoseAt(at).Width, 0.01f));
        }
    }

    [Theory, MemberData(nameof(AllRoutes))]
    public void Separate_stretches_keep_apart(string scene, string suffix)
    {
        var route = Routes.Find(scene, suffix)!;
        var poses = Sample(route);
        var least = 0.015f * route.Length + CentreLine.DriftWidth;

        for (var i = 0; i < poses.Length; i += 2)
        {
            // Poses near each other along the lap are close by nature, so pairs are skipped in
            // both directions round it. If least is 80 m, j starts 32 poses, or 160 m, after i.
            for (var j = i + (int)(2 * least / Step); j < poses.Length && (j - i) * Step < route.Length - 2 * least; j += 2)
            {
                Assert.True(Vector3.Distance(poses[i].Position, poses[j].Position) > least, $"{i * Step} m and {j * Step} m");
            }
        }
    }

    [Fact]
    public void The_tutorial_bends_where_its_lessons_are()
    {
        var sections = Routes.Tutorial.Line.Sections;
        var bends = sections.Where(section => section.IsBend)
            .Select(bend => ((int)MathF.Round(bend.From), MathF.Sign(bend.Curvature)));

        Assert.Equal([(150, 1), (300, -1), (470, 1), (612, 1), (896, -1)], bends.Take(5));
        // One unbroken straight must cover the whole stretch from 1090 to 1600 m.
        Assert.Contains(sections, section => !section.IsBend && section.From < 1090 && section.To > 1600);
    }
}
