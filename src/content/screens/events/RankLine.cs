/*
 * Builds the widgets of one leaderboard row in property initialisers, which C# runs before the
 * constructor body, so the constructor can place them in a single list row. An optional extra
 * object goes between the name and the score.
 */
namespace Kerbside.Content;

/// <summary>The widgets of one leaderboard row, for a row component to be wired to.</summary>
sealed class RankLine
{
    public Text Rank { get; } = Number("Rank", size: 26).Outlined().Fill();
    /// <summary>
    /// The index starts at zero, so the first icon is named Medal1. The medals later share the
    /// Place box with the rank number.
    /// </summary>
    public Node[] Medals { get; } = [.. Icons.Medals.Select((medal, index) => Icon($"Medal{index + 1}", medal, 44).At(Align.Center).Node)];
    public Image Flag { get; } = Picture("Flag", Flags.World, 36, 26);
    public Image Portrait { get; } = Avatar("Avatar", 40);
    public Text Name { get; } = PlayerName("Name").Aligned(Align.Left).Tall(32).Grow();
    public Text Score { get; } = Number("Score", size: 28).Outlined().Aligned(Align.Right).Sized(80, 36);

    public RankLine(string name, SceneObject? extra = null) => Root = ListRow(name, EventParts.RankRowHeight,
        Box("Place", 56, 48, [Rank, .. Medals]), Flag, Portrait, Name, extra, Score, Label("Unit", "Pts").FontSize(16).Tinted(Ink.Soft));

    public RectNode Root { get; }

    public Image Ground => Root.Require<Image>();
}
