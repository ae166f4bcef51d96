namespace Kerbside.Content;

public enum Entrance { Fade, Pop, FromLeft, FromRight, FromTop, FromBottom }

/// <summary>The theme's enter, exit and idle motions. All run on real time, so they also play while the game is paused.</summary>
public static class Motions
{
    public const float EnterSeconds = 0.22f, ExitSeconds = 0.14f;
    public const string EnterClip = "Enter";

    const float SlideDistance = 56;
    const float PopScale = 0.9f;

    extension<T>(T part) where T : SceneObject
    {
        /// <summary>Plays whenever the part appears. Stagger neighbours by delays of about 0.04 s.</summary>
        public T Enters(Entrance entrance, float delay = 0)
        {
            float seconds = delay + EnterSeconds;
            var enter = new Clip(EnterClip, seconds, (node, progress) =>
                Advance(node, entrance, Scalar.Clamp01((progress * seconds - delay) / EnterSeconds)))
            {
                Events = [new ClipEvent(seconds, nameof(AnimatorControler.AllEnterAnimationsFinished))],
            };
            var exit = new Clip("Exit", ExitSeconds, (node, progress) => Pose(node, entrance, 1 - progress))
            {
                Events = [new ClipEvent(ExitSeconds, nameof(AnimatorControler.AllExitAnimationsFinished))],
            };

            Placing.Ensure<CanvasGroup>(part);
            return part.Holding(new Displacement(), new Animator(enter, exit) { OnRealTime = true }
                .When(AnimatorControler.StateParameter, (int)AnimatorControler.AnimState.Entering, enter.Name)
                .When(AnimatorControler.StateParameter, (int)AnimatorControler.AnimState.Exiting, exit.Name));
        }

        /// <summary>Makes a part that <see cref="Enters"/> the one whose motion ends a screen's showing, and its hiding.</summary>
        public T Leads(BaseUI screen, bool exits = false) => part.Holding(new AnimatorControler
        {
            ownerUI = screen,
            isLastEnter = true,
            isLastExit = exits,
            exitDelay = exits ? 0 : -1,
            // Back to Normal before the clip ends, so that a second show is a change of state and plays it again.
            normalDelay = EnterSeconds / 2,
        });

        /// <summary>Anticlockwise.</summary>
        public T Spinning(float degreesPerSecond) => part.Looping(360 / MathF.Abs(degreesPerSecond), (node, progress) =>
            node.LocalEulerAngles = new Vector3(0, 0, MathF.CopySign(360 * progress, degreesPerSecond)));

        /// <summary>Swells and shrinks, to draw the eye.</summary>
        public T Pulsing(float amount = 0.06f) => part.Looping(1, (node, progress) =>
            node.LocalScale = new Vector3(1 + amount * MathF.Sin(progress * MathF.PI)));

        T Looping(float seconds, Action<Node, float> pose) =>
            part.Holding(new Animator(new Clip("Loop", seconds, pose) { Loops = true }) { OnRealTime = true });
    }

    // The clip starts when its node appears and again when the screen asks for it a frame later, which must not flicker.
    static void Advance(Node node, Entrance entrance, float presence) =>
        Pose(node, entrance, MathF.Max(presence, node.Require<Displacement>().Presence));

    static void Pose(Node node, Entrance entrance, float presence)
    {
        node.Require<Displacement>().Presence = presence;
        float eased = Ease.CubicOut.Apply(presence);
        node.Require<CanvasGroup>().Alpha = eased;
        if (entrance == Entrance.Pop)
            node.LocalScale = new Vector3(float.Lerp(PopScale, 1, Ease.BackOut.Apply(presence)));

        node.Require<Displacement>().Offset = (1 - eased) * SlideDistance * entrance switch
        {
            Entrance.FromLeft => -Vector2.UnitX,
            Entrance.FromRight => Vector2.UnitX,
            Entrance.FromTop => Vector2.UnitY,
            Entrance.FromBottom => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
    }

    /// <summary>Shifts its node from wherever it has been placed, so a motion need not know the resting place.</summary>
    sealed class Displacement : UiComponent
    {
        /// <summary>How far the node has entered, 0..1.</summary>
        public float Presence { get; set; }

        public Vector2 Offset
        {
            get;
            set
            {
                if (value != field)
                    Rect.AnchoredPosition += value - field;
                field = value;
            }
        }

        // A clone taken in mid-motion may have lost its animator.
        protected override void OnEnable() => (Presence, Offset, Node.Require<CanvasGroup>().Alpha) = (0, Vector2.Zero, 1);
    }
}
