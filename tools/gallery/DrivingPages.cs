/*
 * Drives the player's car through staged moments on one route and photographs them. Open boots the
 * game and starts a proving ground, and the pages then put cars at chosen places and speeds with
 * Launch, hold keys and let time run until the moment has come. Later shots in a page go on in the
 * same race, so moving or dropping a step changes what follows.
 */
namespace Kerbside.Tools;

/// <summary>The driving as the chase camera shows it, without the display.</summary>
static class DrivingPages
{
    [GalleryPage]
    static void Driving(GameDriver game)
    {
        var ground = Open(game, rivals: 5);
        var car = ground.Player;
        game.RunFor(1);
        game.Screenshot("start");

        game.RunFor(2);
        ground.Launch(car, 130, kph: 250, right: 4);
        car.addNitro(100, Item.ItemType.None, tweenUpdate: false);
        game.RunFor(1);
        game.Screenshot("fast");
        game.PressKey(Key.Space);
        game.PressKey(Key.Space);
        game.RunFor(0.8f);
        game.Screenshot("nitro");

        // Only positive curvature counts, because the drift is steered with the right key. From 60
        // before the bend, 1.2 seconds at a steady 200 km/h cover about 67 metres, so the steering
        // starts just inside it.
        var bend = ground.Course.Sections.Where(section => section.IsBend && section.Curvature > 0).MaxBy(section => section.Curvature);
        ground.Launch(car, bend.From - 60, kph: 200, right: -8);
        game.RunFor(1.2f);
        game.HoldKey(Key.Right);
        game.RunFor(0.1f);
        game.HoldKey(Key.Down, 0.05f);
        game.RunFor(0.45f);
        game.Screenshot("drift");
        game.ReleaseKey(Key.Right);

        XCarCamera.instance?.changeCamMode();
        game.RunFor(0.1f);
        game.Screenshot("far");
    }

    /// <summary>A rival close behind, higher up a hill: the lens rises over its roof instead of sinking into it.</summary>
    [GalleryPage]
    static void RivalBehind(GameDriver game)
    {
        var ground = Open(game, rivals: 1);
        var (car, rival) = (ground.Player, ground.Rivals[0]);
        game.RunFor(1);
        ground.Launch(car, 200, kph: 90);
        game.HoldKey(Key.Up);
        // The rival is put back 4.8 behind and 0.5 up before every frame, since its own driving
        // and the physics would otherwise carry it away.
        for (var frame = 0; frame < 90; frame++)
        {
            (rival.Node.Position, rival.Node.Rotation) = (car.Node.Position - car.Node.Forward * 4.8f + Vector3.Up * 0.5f, car.Node.Rotation);
            rival.rigid.Velocity = car.rigid.Velocity;
            game.RunFrames(1);
        }
        game.Screenshot("close");
    }

    [GalleryPage]
    static void DrivingHits(GameDriver game)
    {
        var ground = Open(game, rivals: 1);
        var car = ground.Player;
        game.RunFor(2);
        ground.Launch(car, 20, kph: 220, right: 3, degrees: 9);
        game.WaitUntil(() => car.car.hittedRoadSide, 3);
        game.RunFor(0.1f);
        game.Screenshot("graze");

        ground.Launch(ground.Rivals[0], 50, kph: 120, right: 0.5f);
        // The car starts 15 behind the rival and 110 km/h faster, about 31 metres a second, so
        // they meet after roughly half a second.
        ground.Launch(car, 35, kph: 230);
        game.WaitUntil(() => car.isCrashing, 3);
        game.RunFor(0.8f);
        game.Screenshot("knock-down");
        game.RunFor(0.85f);
        game.Screenshot("explosion");

        ground.Launch(car, 20, kph: 220, degrees: 88);
        game.WaitUntil(() => car.isCrashing, 3);
        game.RunFor(1.2f);
        game.Screenshot("crash");

        game.WaitUntil(() => car.flashing, 3);
        game.RunFor(2.1f);
        var ramp = Scenes.FindAll<Item>().First(item => item.iType == Item.ItemType.JumpBoard).Node;
        // The run-up is measured in the ramp's own frame and takes its rotation, so the car meets
        // the ramp straight on.
        car.Launch(ramp.PointToWorld(Vector3.Back * 50), ramp.Rotation, kph: 260);
        game.WaitUntil(() => car.curFlyTime > 0.1f, 3);
        game.Screenshot("jump");
    }

    static ProvingGround Open(GameDriver game, int rivals)
    {
        game.Boot();
        return new ProvingGround(game, Routes.NewYorkA, rivals: rivals, model: 9).Start();
    }
}
