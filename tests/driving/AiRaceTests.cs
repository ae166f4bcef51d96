/*
 * Races computer-driven cars for two laps over every route, in both directions, with the weakest
 * and the strongest cars. Twice a second each car must be within the road's width and near its
 * surface, while a Marshal on each car counts the resets that no recent collision explains.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Tests;

public class AiRaceTests
{
    /// <summary>Watches one car for resets, and for what caused them.</summary>
    sealed class Marshal(XCarController car) : Component, IContactHandler
    {
        const float BlameSeconds = 4;

        /// <summary>
        /// The lowest value makes a reset before any collision count as unforced.
        /// </summary>
        float lastCollision = float.MinValue;
        bool wasBlinking;

        public int UnforcedResets { get; private set; }

        public void OnContactEnter(in Contact contact) => OnContactStay(contact);

        public void OnContactStay(in Contact contact)
        {
            if (contact.Other.Get<XCar>() is not null)
                lastCollision = Time.Now;
        }

        protected override void OnStep()
        {
            // Counts only the step on which flashing begins, so one reset is not counted again
            // while it lasts.
            if (car.flashing && !wasBlinking && Time.Now - lastCollision > BlameSeconds)
                UnforcedResets++;
            wasBlinking = car.flashing;
        }
    }

    public static MatrixTheoryData<int, bool, bool> Races =>
        new(Enumerable.Range(0, Routes.All.Length), [false, true], [false, true]);

    [Theory]
    [MemberData(nameof(Races))]
    public void Six_ai_drivers_finish_two_laps_on_the_road(int route, bool antiClockwise, bool strongest) => Play.Game(game =>
    {
        var stats = strongest ? CarStats.Strongest : CarStats.Weakest;
        var ground = new ProvingGround(game, Routes.All[route], antiClockwise, stats, rivals: 5, model: strongest ? 13 : 0);
        ground.Start().HandPlayerToAi();
        var cars = ground.Cars;
        var marshals = Array.ConvertAll(cars, car => car.Node.Add(new Marshal(car)));
        // Two laps at 60% of top speed: 3000 m at 180 km/h, or 50 m/s, allows 6000 / 30 = 200
        // seconds.
        var deadline = Time.Now + 2 * ground.Course.Length / (stats.TopSpeedKph * KphToMps * 0.6f);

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

        Assert.InRange(marshals.Sum(marshal => marshal.UnforcedResets), 0, 1);
    });
}
