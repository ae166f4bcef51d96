namespace Kerbside.Content;

/// <summary>The right half of what shows through the tinted glass: a dark floor and a seat.</summary>
static class Cockpit
{
    static readonly Finish Leather = Finish.Trim(0xA9AEB8, 0.1f);

    public static void Build(Bodywork car, PartBuilder part)
    {
        part.Sheet(Finish.Soot, [.. Enumerable.Range(0, 9).Select(i => FloorRow(car, i / 8f))]);

        var cabin = car.Design.Cabin;
        var seat = car.OnTop(cabin.RoofHalfWidth * 0.5f, cabin.RoofFront - 0.42f);
        float room = cabin.Height - 0.12f - seat.Y;
        Vector3[] Section(float up, float halfWidth) => PartBuilder.Ring(
            seat + new Vector3(0, room * up, -0.06f * up), new Vector3(0, 1, -0.2f), halfWidth, 0.05f, car.Detail.WheelSides / 3);

        part.Loft(Leather, Section(0, 0.2f), Section(0.4f, 0.19f), Section(0.55f, 0.1f), Section(0.9f, 0.1f), Section(1, 0.06f));
    }

    /// <summary>The painted body runs on under the cabin, so the floor lies just above it.</summary>
    static Vertex[] FloorRow(Bodywork car, float along) => [.. new[] { 0, 0.35f, 0.7f, 1 }.Select(across =>
    {
        // A fastback meets the deck at so flat an angle that a floor reaching its foot would show outside.
        var place = Vector3.Lerp(car.Cabin.At(HullFace.Front, across, 0.14f), car.Cabin.At(HullFace.Rear, across, 0.22f), along);
        return new Vertex(car.OnTop(place.X, place.Z) + Vector3.UnitY * 0.012f, Vector3.UnitY, default, Color.White);
    })];
}
