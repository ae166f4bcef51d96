namespace Kerbside.Content;

/// <summary>
/// Everything that makes one vehicle: a page of data from which its models, liveries and pictures are generated.
/// </summary>
public sealed record CarDesign
{
    /// <summary>Also the key of the car's saved values, so it can never change.</summary>
    public required string Name { get; init; }
    public XGameConfigs.CarRange Class { get; init; } = XGameConfigs.CarRange.None;
    public required Color Paint { get; init; }
    public required BodyShape Body { get; init; }
    public required CabinShape Cabin { get; init; }

    /// <summary>Inlays are drawn for the right half; a figure may reach over the centre line.</summary>
    public required Inlay Headlamp { get; init; }
    public required Inlay TailLamp { get; init; }

    /// <summary>Applied in order, after the lamps: a later inlay goes around the earlier sunken ones.</summary>
    public required Inlay[] Details { get; init; }

    /// <summary>Adds what stands out of the right half of the body, such as a fin or a roof sign.</summary>
    public Action<Bodywork, PartBuilder>? Extras { get; init; }

    public required Rim Rim { get; init; }
    public Finish Calliper { get; init; } = Finish.Red;
    public Wing? Wing { get; init; }

    /// <summary>Where the right exhaust leaves the tail, as (x, y).</summary>
    public Vector2 ExhaustAt { get; init; } = new(0.52f, 0.3f);
    public Tailpipe Tailpipe { get; init; } = new(Count: 1, Radius: 0.048f, Finish.Chrome);
    public (Livery First, Livery Second) Liveries { get; init; } = (Livery.TwinStripes, Livery.Splinter);
}
