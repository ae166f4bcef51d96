/*
 * Lets the player pick a way to steer from two cards, of which one at a time is marked and answers
 * the confirm key. ControlChoice builds the cards and hands them to a SideChooser on the same
 * group. That component starts from the stored mode and then moves the mark as the steering keys
 * or the pointer ask.
 */
namespace Kerbside.Content;

// The choice between the two ways to steer.
public static partial class TutorialPanel
{
    static RectNode ControlChoice()
    {
        var touch = ModeCard("Touch", "Buttons", Icons.Keyboard, "The keys or the mouse press the buttons on screen.")
            .At(Align.Center, -168, -8);
        var tilt = ModeCard("Tilt", "Wheel", Icons.Gamepad, "The keys or a gamepad's stick turn the wheel.")
            .At(Align.Center, 168, -8);
        return Group("Control-Option", new SideChooser(touch, tilt),
            Title("Title", "How do you want to steer?").Outlined().At(Align.Center, 0, 192),
            touch, tilt,
            Row("Hint", Space.Small,
                KeyHints.Arrow(0), KeyHints.Arrow(180), Label("Select", "select").Tinted(Ink.Soft), Box("Gap", Space.Medium, 0),
                KeyCap("Enter"), Label("Confirm", "confirm").Tinted(Ink.Soft))
                .Padded(Space.Large, Space.Small).On(Plates.Strip).At(Align.Center, 0, -192))
            .Enters(Entrance.Fade).Hidden();
    }

    /// <summary>
    /// SideChooser relies on two things made here: the plate named "Selected" and the confirm
    /// shortcut on the card's own node.
    /// </summary>
    static Button ModeCard(string name, string title, Sprite icon, string description) => CardButton(name, 304, 280,
        KeyShortcut.Confirm(),
        Plate("Selected", Plates.SelectedCard).Fill(),
        Icon("Icon", icon, 96).At(Align.Top, 0, Space.Large),
        Title("Name", title).At(Align.Top, 0, 128),
        Body("Text", description).Wide(256).At(Align.Top, 0, 192));

    /// <summary>Gives the confirm key to one of two cards, by the steering keys or the pointer.</summary>
    sealed class SideChooser(Button left, Button right) : Component
    {
        /// <summary>
        /// Runs each time the group is shown, so the mark starts on the stored mode and not on the
        /// card marked last.
        /// </summary>
        protected override void OnEnable() => Select(LocalDB.controlMode == LocalDB.ControlMode.Touch ? left : right);

        protected override void OnFrame()
        {
            // The left card wins if both are asked for in one frame.
            if (IsWanted(left, DrivingKeys.SteerLeft))
                Select(left);
            else if (IsWanted(right, DrivingKeys.SteerRight))
                Select(right);
        }

        /// <summary>
        /// Hovering counts only while the pointer moves. Otherwise a pointer resting on one card
        /// would undo each choice made with the keys.
        /// </summary>
        static bool IsWanted(Button card, Key[] keys) =>
            Array.Exists(keys, Input.WentDown) || (card.State == WidgetState.Hovered && Input.PointerDelta != Vector2.Zero);

        void Select(Button chosen)
        {
            // Plate and shortcut are set from one comparison, so the marked card is the one that
            // Enter confirms.
            foreach (var card in (ReadOnlySpan<Button>)[left, right])
                card.Node.Child("Selected").Active = card.Node.Require<KeyShortcut>().Enabled = card == chosen;
        }
    }
}
