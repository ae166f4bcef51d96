/*
 * Lays a grid of vertices over the surveyed route and its margin, then joins them into quads. The
 * nearest station decides each vertex's height and colour. The first pass also marks the dry
 * vertices, and the second reads those marks to leave out cells that are all water.
 */
namespace Kerbside.Content;

/// <summary>The land under a city. It dips below the water's sheet wherever the survey finds water.</summary>
static class Terrain
{
    public const float Margin = 760;
    const float Cell = 36, SeaBed = -7, UnderRoad = 0.9f;

    public static void Build(Site site)
    {
        var survey = site.Survey;
        var (origin, size) = (survey.Min - new Vector2(Margin), survey.Max - survey.Min + new Vector2(2 * Margin));
        var (columns, rows) = ((int)(size.X / Cell) + 1, (int)(size.Y / Cell) + 1);
        site.MoveTo(Vector3.Zero);
        var mesh = site.Solid;
        // The mesh may hold vertices already, so the quads count from here.
        var first = mesh.VertexCount;
        var shown = new bool[columns * rows];
        for (var i = 0; i < shown.Length; i++)
        {
            var point = new Vector3(origin.X + i % columns * Cell, 0, origin.Y + i / columns * Cell);
            var spot = survey.Locate(point);
            var green = site.City.HillSlope > 0 || spot.Station.District == District.Park;
            shown[i] = !survey.IsWater(spot);
            point.Y = shown[i] ? survey.GroundAt(spot) - UnderRoad : SeaBed;
            site.Plain(mesh, Rgb.Scale(green ? site.City.Grass : site.City.Paving, site.Dice.Between(0.75f, 0.95f)));
            mesh.AddVertex(point, Vector3.UnitY);
        }

        for (var i = 0; i < shown.Length - columns; i++)
        {
            // The last column is skipped because i + 1 would be the start of the next row. One dry
            // corner keeps a cell, so the shore slopes down to the sea bed.
            if (i % columns < columns - 1 && (shown[i] || shown[i + 1] || shown[i + columns] || shown[i + columns + 1]))
            {
                mesh.AddQuad(first + i, first + i + columns, first + i + columns + 1, first + i + 1);
            }
        }
    }
}
