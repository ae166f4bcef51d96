using static Kerbside.Game.GuideItem;

namespace Kerbside.Content;

/// <summary>The tutorial's trigger boxes and staging points on its route. Distances are metres from the grid.</summary>
public static class TutorialCourse
{
    const float UntilAnswered = -1;

    /// <summary>About five real seconds of slow motion, which is time to read the card and find the key.</summary>
    const float NitroPatience = 6;

    const float BoxDepth = 4, BoxHeight = 12;

    /// <summary>In the order of the lessons. Each stands at the mouth of the bend or the straight that it is taught on.</summary>
    static readonly (GuideType Step, float Distance, float AutoHide)[] Boxes =
    [
        (GuideType.TurnRight, 150, UntilAnswered),
        (GuideType.TurnLeft, 300, UntilAnswered),
        (GuideType.AutoDriftRight, 450, UntilAnswered),
        (GuideType.DriftVideo, 620, UntilAnswered),
        (GuideType.Nitro1, 770, NitroPatience),
        (GuideType.DriftLeft, 900, UntilAnswered),
        (GuideType.Nitro2, 1090, NitroPatience),
        (GuideType.GenerateCrashingAI, 1250, UntilAnswered),
        (GuideType.CrashAI, 1290, UntilAnswered),
        (GuideType.GuideEnd, 1600, UntilAnswered),
    ];

    /// <summary>Also hands the points and the two videos to the race controller.</summary>
    public static Node Lay(Course course, RaceScene race)
    {
        var root = new Node("Tutorial", [.. Boxes.Select(box => Trigger(course.PoseAt(box.Distance), box.Step, box.AutoHide))]);
        race.autoDriftGuidePlayerResetPoint = Point("AutoDriftReset", 470);
        race.afterAutoDriftGuideLookAtPoint = Point("AfterAutoDriftAim", 610, ahead: 70);
        race.crashAIGuideAIGeneratePoint = race.autoCrashAIGuideAIGeneratePoint = Point("RivalStart", 1230);
        race.crashAIGuideResetPoint = Point("CrashReset", 1270);
        race.playerCrashingAILookAtPoint = Point("CrashAim", 1690);
        race.touchMediaPlayer = Video("TouchVideo", DriftFilm.Touch);
        race.tiltMediaPlayer = Video("TiltVideo", DriftFilm.Tilt);
        return root;

        Node Point(string name, float distance, float ahead = 0)
        {
            var pose = course.PoseAt(distance);
            var point = new Node(name) { Position = pose.Point(0, 0, ahead), Rotation = pose.Rotation };
            root.Attach(point);
            return point;
        }

        TutorialVideo Video(string name, Clip film)
        {
            var video = new TutorialVideo { film = film };
            root.Attach(new Node(name, video).Hidden());
            return video;
        }
    }

    static Node Trigger(RoadPose pose, GuideType step, float autoHide) => new Node(step.ToString(),
        new BoxCollider { IsTrigger = true, Size = new(CentreLine.DriftWidth + 2, BoxHeight, BoxDepth) },
        new GuideItem { guideType = step, autoHideDelayTime = autoHide })
    {
        Position = pose.Position,
        Rotation = pose.Rotation,
    }.OnLayer("Item");
}
