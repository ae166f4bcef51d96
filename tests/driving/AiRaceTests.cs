using static Kerbside.Game.XCarController;

namespace Kerbside.Tests;

public class AiRaceTests
{
    /// <summary>Watches one car for resets, and for what caused them.</summary>
    sealed class Marshal(XCarController car) : Component, IContactHandler
    {
        const float BlameSeconds = 4;

        float lastCollision = float.MinValue;
        bool wasBlinking;

        public int UnforcedResets { get; private set; }
        public int Resets, WallHits, CarHits, Drifts, Hops;
        bool wasFloating, wasDrifting;

        public void OnContactEnter(in Contact contact)
        {
            if (contact.Other.Tag == "RoadSide") WallHits++;
            if (contact.Other.Get<XCar>() is not null) CarHits++;
            OnContactStay(contact);
        }

        public void OnContactStay(in Contact contact)
        {
            if (contact.Other.Get<RigidBody>() is not null)
                lastCollision = Time.Now;
        }

        protected override void OnStep()
        {
            if (car.flashing && !wasBlinking) Resets++;
            if (car.floating && !wasFloating) Hops++;
            if (car.isDrifting && !wasDrifting) Drifts++;
            (wasFloating, wasDrifting) = (car.floating, car.isDrifting);
            if (car.flashing && !wasBlinking && Time.Now - lastCollision > BlameSeconds)
                UnforcedResets++;
            wasBlinking = car.flashing;
        }
    }

    public static MatrixTheoryData<int, bool, bool> Races => new(Enumerable.Range(0, Routes.Racing.Length), [false, true], [false, true]);

    [Theory]
    [MemberData(nameof(Races))]
    public void Six_ai_drivers_finish_two_laps_on_the_road(int route, bool antiClockwise, bool strongest) => Play.Game(game =>
    {
        var stats = strongest ? CarStats.Strongest : CarStats.Weakest;
        var ground = new ProvingGround(game, Routes.Racing[route], antiClockwise, stats, rivals: 5, model: strongest ? 13 : 0).Start();
        ground.HandPlayerToAi();
        var cars = ground.Cars;
        var marshals = Array.ConvertAll(cars, car => car.Node.Add(new Marshal(car)));
        var deadline = Time.Now + 2 * ground.Course.Length / (stats.TopSpeedKph * KphToMps * 0.6f);

        var t0 = Time.Now; var sw = System.Diagnostics.Stopwatch.StartNew();
        while (cars.Any(car => car.curLap < 2))
        {
            game.RunFor(0.5f);
            Assert.True(Time.Now < deadline, "The race takes too long.");
            foreach (var (right, height, pose) in cars.Select(ground.Locate))
            {
                Assert.InRange(right, -pose.HalfWidth, pose.HalfWidth);
                Assert.InRange(height, -0.3f, 9);
            }
        }

        File.AppendAllText("/tmp/ai.log", $"{route} {antiClockwise} {strongest} t={Time.Now - t0:0} avg={2 * ground.Course.Length / (Time.Now - t0) * 3.6f:0} x{(Time.Now - t0) / sw.Elapsed.TotalSeconds:0} resets={marshals.Sum(m => m.Resets)}/{marshals.Sum(m => m.UnforcedResets)} walls={marshals.Sum(m => m.WallHits)} cars={marshals.Sum(m => m.CarHits)} drifts={marshals.Sum(m => m.Drifts)} hops={string.Join(",", marshals.Select(m => m.Hops))}\n");
        Assert.InRange(marshals.Sum(marshal => marshal.UnforcedResets), 0, 1);
    });
}
