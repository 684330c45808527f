namespace Pelagor.Content;

/// <summary>A stretch of level ground.</summary>
/// <param name="Center">Its middle, on the ground.</param>
public readonly record struct Ledge(string Name, Vector2 Center, float Width)
{
    /// <summary>The water over it, up to a height.</summary>
    public Rect Room(float height) => new(Center.X - Width / 2f, Center.Y, Width, height);
}

/// <summary>A puzzle cave and the vault at its far end.</summary>
/// <param name="Region">Everything behind the mouth.</param>
/// <param name="Mouth">Open water just outside.</param>
/// <param name="Hall">Open water in the chamber before the slab.</param>
/// <param name="Slab">What a shut slab must fill to seal the vault. It has rock to rise into.</param>
/// <param name="Vault">All the water behind the slab.</param>
/// <param name="Pedestal">On the vault's level floor.</param>
public sealed record PuzzleCave(Rect Region, Vector2 Mouth, Vector2 Hall, Rect Slab, Rect Vault, Vector2 Pedestal);

/// <summary>The named spots of the shipped world. The terrain is levelled to fit those that stand on the ground.</summary>
public static class Places
{
    /// <summary>How far a base's centre stands above the ground.</summary>
    public const float BaseHeight = 6f;

    /// <summary>The surface is at y = 0.</summary>
    public static readonly Rect Water = Rect.FromEdges(-240f, -216f, 240f, 0f);

    public static readonly Vector2 HomeBase = new(0f, -11f);
    public static readonly Vector2 WestBase = new(-160f, -34f);
    public static readonly Vector2 EastBase = new(160f, -48f);

    public static readonly Vector2 Start = new(13.8f, -12.5f);

    public static readonly Rect HomeArena = Rect.FromEdges(22f, -100f, 76f, -66f);
    public static readonly Rect WestArena = Rect.FromEdges(-150f, -150f, -96f, -114f);
    public static readonly Rect EastArena = Rect.FromEdges(103f, -200f, 161f, -162f);

    /// <summary>The middle of the gap in the seabed, a little above where the pressure begins.</summary>
    public static readonly Vector2 AbyssGap = new(12f, -208f);

    public static readonly PuzzleCave SwitchCave = new(
        Region: Rect.FromEdges(-240f, -216f, -166f, -144f),
        Mouth: new Vector2(-161f, -169f),
        Hall: new Vector2(-194f, -193f),
        Slab: Rect.Around(new Vector2(-212f, -196f), new Vector2(2.4f, 8f)),
        Vault: Rect.FromEdges(-236f, -201f, -213f, -184f),
        Pedestal: new Vector2(-226f, -199f));

    public static readonly PuzzleCave TargetCave = new(
        Region: Rect.FromEdges(166f, -216f, 240f, -144f),
        Mouth: new Vector2(165f, -151f),
        Hall: new Vector2(193f, -187f),
        Slab: Rect.Around(new Vector2(212f, -196f), new Vector2(2.4f, 8f)),
        Vault: Rect.FromEdges(213f, -201f, 236f, -184f),
        Pedestal: new Vector2(226f, -199f));

    /// <summary>Level ground for each sector's landmark.</summary>
    public static readonly Ledge HomeLandmark = new("Home", new Vector2(-19f, -62f), 16f);
    public static readonly Ledge WestLandmark = new("West", new Vector2(-131f, -86f), 28f);
    public static readonly Ledge EastLandmark = new("East", new Vector2(138f, -102f), 16f);

    /// <summary>In the order of the map's checkpoints.</summary>
    public static IReadOnlyList<Vector2> Bases { get; } = [HomeBase, WestBase, EastBase];

    /// <summary>In the order of the map's checkpoints.</summary>
    public static IReadOnlyList<Rect> Arenas { get; } = [HomeArena, WestArena, EastArena];

    /// <summary>In the order of the map's checkpoints. Each runs from the surface to the floor, with its base in the middle.</summary>
    public static IReadOnlyList<Rect> Sectors { get; } =
        [.. Bases.Select(center => Rect.Around(new Vector2(center.X, Water.Center.Y), new Vector2(Water.Width / 3f, Water.Height)))];

    /// <summary>On the floors of <see cref="SwitchCave"/>, one to a chamber.</summary>
    public static IReadOnlyList<Vector2> Switches { get; } = [new(-188f, -172f), new(-225f, -165f), new(-186f, -199f)];

    /// <summary>In open water near the walls of <see cref="TargetCave"/>, all in sight of its hall's middle.</summary>
    public static IReadOnlyList<Vector2> Targets { get; } = [new(183f, -193f), new(185f, -181f), new(202f, -182f), new(202f, -191f)];

    public static IReadOnlyList<Ledge> CrabLedges { get; } =
    [
        new("ReefShelf", new Vector2(44f, -44f), 16f),
        new("CanyonRim", new Vector2(-25f, -99f), 14f),
        new("DeepRaft", new Vector2(-37f, -178f), 16f),
        new("WestCliff", new Vector2(-213f, -65f), 12f),
        new("Knoll", new Vector2(-184f, -80f), 12f),
        new("Fang", new Vector2(106f, -51f), 14f),
        new("EastCliff", new Vector2(218f, -76f), 11f),
    ];

    public static IReadOnlyList<Ledge> LandmarkLedges { get; } = [HomeLandmark, WestLandmark, EastLandmark];

    /// <summary>The home sector's collectibles, each in a nook worth finding.</summary>
    public static IReadOnlyList<Vector2> HomeCollectibles { get; } =
        [new(41f, -22f), new(-58f, -29f), new(-10f, -44f), new(-63f, -63f), new(27f, -131f), new(61f, -171f)];

    /// <summary>Where bases and puzzle pieces stand. Nothing grows there.</summary>
    public static IReadOnlyList<Rect> BuildingSites { get; } =
    [
        .. Bases.Select(center => Site(center - new Vector2(0f, BaseHeight), 22f, 13f)),
        .. Switches.Select(spot => Site(spot, 4f, 2f)),
        .. new[] { SwitchCave, TargetCave }.SelectMany(cave => new[]
        {
            Site(cave.Pedestal, 6f, 2f),
            Site(new Vector2(cave.Slab.Center.X, cave.Pedestal.Y), 8f, 2f),
        }),
    ];

    /// <summary>Water that is kept free of rock, over a level floor.</summary>
    public static IReadOnlyList<Rect> Clearings { get; } =
        [.. BuildingSites, .. CrabLedges.Concat(LandmarkLedges).Select(ledge => ledge.Room(3f))];

    private static Rect Site(Vector2 ground, float width, float height) => new(ground.X - width / 2f, ground.Y, width, height);
}
