namespace Pelagor.Content;

/// <summary>The kinds of ground that scenery takes hold on.</summary>
internal enum Footing
{
    /// <summary>Level ground behind the play plane.</summary>
    Floor,

    /// <summary>The lip of a floor, before the play plane. Only what is too low to hide anything grows here.</summary>
    Verge,

    /// <summary>Steep rock behind the play plane.</summary>
    Wall,

    Ceiling,

    /// <summary>The cut face that looks at the camera, near its rim.</summary>
    Face,
}

/// <summary>One kind of scenery at one depth.</summary>
/// <param name="Model">One unit high, on the origin.</param>
/// <param name="Share">The share of the fitting ground's vertices that get one, on average.</param>
/// <param name="Size">Its least and greatest height.</param>
/// <param name="Colors">Each copy is tinted in one of these, written 0xRRGGBB.</param>
internal sealed record SceneryKind(Model Model, Footing Footing, float Share, (float Min, float Max) Size, params uint[] Colors)
{
    /// <summary>1 grows straight up, or hangs straight down; 0 stands square on its ground.</summary>
    public float Plumb { get; init; } = 0.7f;

    /// <summary>Half its width for each unit of height, which keeps it out of the play plane.</summary>
    public float Spread { get; init; } = 0.4f;
}

/// <summary>One copy of a model on the rock. Its tint's alpha is how much daylight reaches it.</summary>
internal readonly record struct Planting(Model Model, Placement Placement);
