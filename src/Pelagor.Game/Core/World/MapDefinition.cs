using Pelagor.Mobs;

namespace Pelagor.Core;

/// <summary>
/// The authored description of one world. Whatever is called normalised is in fractions of the water rectangle, from its left
/// edge and up from the sea floor, so that the same record fits water of any size.
/// </summary>
public sealed partial class MapDefinition : Asset
{
    /// <summary>The water's colours at the surface and the floor, for a map without depth zones.</summary>
    public Color waterSurfaceColor = new(0.13f, 0.45f, 0.62f);
    public Color waterDepthColor = new(0.01f, 0.04f, 0.1f);
    public Color skyColor = new(0.45f, 0.66f, 0.86f);
    public float fogStart = 22f;
    public float fogEnd = 70f;
    public float sunIntensitySurface = 1.15f;
    public float sunIntensityDepth = 0.2f;

    /// <summary>From the top down.</summary>
    public List<DepthZone> depthZones = [];

    /// <summary>Border i lies between zone i and the one below it.</summary>
    public List<DepthBorder> depthBorders = [];

    /// <summary>Half the height of the band in which two zones' colours blend, in world units.</summary>
    public float depthZoneBlend = 16f;

    public BackdropDefinition? backdrop;

    /// <summary>The relief chart that the map window shows.</summary>
    public Texture? chart;

    /// <summary>Columns and rows of the chart's grid.</summary>
    public Int2 gridSize;

    /// <summary>The fog predator's model, which the tunnel runner borrows.</summary>
    public SceneObject? megalodonVisual;

    public MobDefinition? miniboss;
    public float minibossIntervalHours = 1f;
    public float minibossLifetimeMinutes = 10f;

    /// <summary>Inner and outer radius of the ring round the home base in which the miniboss surfaces.</summary>
    public Vector2 minibossBaseRadius = new(25f, 60f);

    public float portalIntervalMinutes = 30f;
    public List<CaveDefinition> caves = [];
    public MobSpawnCatalog? mobs;
    public int itemsPerCheckpoint = 6;

    /// <summary>The looks that collectibles take in turn.</summary>
    public SceneObject[] collectibleVisuals = [];

    /// <summary>Fixed world positions for the home sector's collectibles; without any it is filled like the others.</summary>
    public List<Vector2> collectibleSpots = [];

    /// <summary>The cap on live regular creatures over all spawners.</summary>
    public int regularMaxAlive = 110;
    public float groupSizeMultiplier = 1f;
    public List<CheckpointDefinition> checkpoints = [];

    /// <summary>One nameless home sector over the whole water, with a cave strip in each corner.</summary>
    public void ResetToDefaultLayout()
    {
        checkpoints = [new() { name = "", useSceneStation = true, bossArenaNormalized = new Rect(0.533f, 0.611f, 0.125f, 0.315f) }];
        caves =
        [
            new() { regionNormalized = new Rect(0.033f, 0.565f, 0.142f, 0.407f) },
            new() { regionNormalized = new Rect(0.825f, 0.565f, 0.142f, 0.407f) },
            new() { regionNormalized = new Rect(0.033f, 0.028f, 0.142f, 0.481f) },
            new() { regionNormalized = new Rect(0.825f, 0.028f, 0.142f, 0.481f) },
        ];
    }

    protected override void OnLoaded()
    {
        if (checkpoints is not { Count: > 0 })
            ResetToDefaultLayout();
    }
}
