namespace Kerbside.Content;

/// <summary>A bend that begins at a distance from the line and turns by an angle in degrees, positive to the right.</summary>
public readonly record struct Turn(float From, float Degrees, float Radius);

/// <summary>Lays out corners for a route whose bends must begin at exact distances.</summary>
public static class Outline
{
    public static IEnumerable<Corner> Drive(params Turn[] turns)
    {
        var (position, heading, driven) = (Vector2.Zero, 0f, 0f);
        foreach (var turn in turns)
        {
            var angle = float.DegreesToRadians(turn.Degrees);
            var cut = turn.Radius * MathF.Tan(MathF.Abs(angle) / 2);
            var corner = position + CentreLine.Along(heading) * (turn.From - driven + cut);
            yield return new Corner(corner.X, corner.Y, turn.Radius);

            heading += angle;
            position = corner + CentreLine.Along(heading) * cut;
            driven = turn.From + turn.Radius * MathF.Abs(angle);
        }
    }
}
