/*
 * Builds two node templates for a match, a button for the chapter grid and a larger toggle for the
 * list. Both get their contents from a new Face, which creates the widgets and stacks them under a
 * mask. Card and Entry then copy the Face's references into their own item component, so a widget
 * added to Face must be passed on in both.
 */
namespace Kerbside.Content;

/// <summary>The templates that show one match: its city, route, mode and stars.</summary>
public static class MatchCards
{
    public static readonly Vector2 Size = new(260, 146);

    /// <summary>For the chapter screen's grid.</summary>
    public static Node Card()
    {
        // The argument names the number of stars needed, inside the lock group. The two templates
        // use different names for it, so keep each one with its own item class.
        var face = new Face("Num");
        var item = new UIMatchListItemNew
        {
            picture = face.City,
            minMap = face.Route,
            number = face.Number,
            fieldName = face.Place,
            matchType = face.Mode,
            matchTypeImg = face.ModeIcon,
            limitCarInfo = face.Limit,
            stars = face.Stars,
            lockImage = face.Lock,
        };
        return CardButton("Match", Size.X, Size.Y, item, face.Root).OnClick(item.onClick).Node;
    }

    /// <summary>For the match list.</summary>
    public static Node Entry()
    {
        var face = new Face("Text");
        // A quarter larger than the card, 325 by 182.5. Only the outer size grows: the widgets in
        // the face keep their fixed sizes and offsets.
        var toggle = CardToggle("Match", Size.X * 1.25f, Size.Y * 1.25f, face.Root);
        // The item holds a reference to its toggle, so the toggle is made first and the item added
        // to it afterwards.
        return toggle.Holding(new UIMatchListItem
        {
            toggle = toggle,
            picture = face.City,
            minMap = face.Route,
            number = face.Number,
            fieldName = face.Place,
            matchType = face.Mode,
            matchTypeImg = face.ModeIcon,
            limitCarInfo = face.Limit,
            stars = face.Stars,
            lockImage = face.Lock,
        }).Node;
    }

    /// <summary>What both templates show inside their rim.</summary>
    sealed class Face
    {
        public readonly Image City = Block("City", Ink.White).Fill();
        public readonly Image Route = Picture("Route", null, 88, 66).At(Align.TopRight, 6, 32);
        public readonly Image ModeIcon = Icon("ModeIcon", null, 22).Tinted(Ink.Amber).At(Align.BottomLeft, 12, 11);
        /// <summary>
        /// Theme must be spelled out, because inside this class Number means the field. The same
        /// goes for Stars.
        /// </summary>
        public readonly Text Number = Theme.Number("Number", size: 22).At(Align.TopLeft, 14, 3);
        public readonly Text Place = Label("Place").FontSize(15).Tinted(Ink.Soft).Outlined().At(Align.BottomLeft, 12, 36);
        public readonly Text Mode = Heading("Mode").FontSize(22).Aligned(Align.Left).Sized(120, 28).At(Align.BottomLeft, 40, 8);
        public readonly Text Limit = Label("Limit").FontSize(14).Aligned(Align.BottomRight).Wrapped(96).At(Align.BottomRight, 12, 11);
        public readonly Node[] Stars;
        public readonly RectNode Lock, Root;

        /// <summary>
        /// Field initialisers have already run, so the widgets exist here. Lock must be made before
        /// Root, which takes it as a child. City paints nothing until it has a sprite.
        /// </summary>
        public Face(string starsNeededName)
        {
            (City.DrawsWithoutSprite, City.Crops) = (false, true);
            Lock = Group("Locked",
                Icon("Lock", Icons.Lock, 36).Tinted(Ink.Soft).At(Align.Center, -84, 12),
                Icon("Star", Icons.Star, 26).At(Align.Center, -44, 10),
                Theme.Number(starsNeededName, size: 28).Tinted(Ink.Gold).Aligned(Align.Left).Sized(56, 36).At(Align.Center, 2, 10))
                .On(new Shape { Fill = Ink.Night.WithAlpha(0.74f) });
            // The order is the drawing order: city, shades, details, then the lock over them. Tag
            // and Number follow the lock, so a locked match still shows its number. The foot's
            // fade begins at 40, right where the solid band ends.
            Root = Group("Face",
                City,
                Plate("Foot", Plates.FadeIn(Ink.Night.WithAlpha(0.9f))).Along(Align.Bottom, 48, 40),
                Block("Band", Ink.Night.WithAlpha(0.9f)).Along(Align.Bottom, 40),
                Plate("Side", Plates.FadeIn(Ink.Night.WithAlpha(0.9f), sideways: true)).Along(Align.Right, 170),
                Route, ModeIcon, Place, Mode, Limit,
                Theme.Stars("Stars", out Stars, 22).At(Align.TopRight, 10, 6),
                Lock,
                Plate("Tag", Plates.Strip with { Border = 0 }).Sized(64, 32).At(Align.TopLeft, -10),
                Number).Fill(2).Masked(Plates.Card with { Cut = 11 });
        }
    }
}
