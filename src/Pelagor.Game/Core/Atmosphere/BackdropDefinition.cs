namespace Pelagor.Core;

/// <summary>All that is seen far behind the play plane. Depths are measured down from the surface, in world units.</summary>
public sealed class BackdropDefinition : Asset
{
    /// <summary>For dark pieces and all scatters. Without it there is no backdrop at all.</summary>
    public Material? silhouette;
    public Material? light;
    public List<BackdropPiece> pieces = [];
    public List<BackdropScatter> scatters = [];
    public Material? creature;
    public List<BackdropSchool> schools = [];
}

/// <summary>One layer: a picture repeated across the whole world.</summary>
public sealed class BackdropPiece
{
    public string name = "";
    public Texture? texture;
    public float z = 55f;
    public float topDepth;
    public float height = 36f;

    /// <summary>Extra height, over which the picture's edge is drawn out or the picture repeats.</summary>
    public float extendDown;
    public float extendUp;

    /// <summary>The picture repeats upward too.</summary>
    public bool tileY;

    /// <summary>The distance from one crest of the <see cref="wave"/> to the next; 0 keeps the layer level.</summary>
    public float period;

    /// <summary>The world x of a crest.</summary>
    public float offsetX;

    /// <summary>The layer adds light, where others cover what is behind them.</summary>
    public bool light;
    public Color lightColor = new(0.75f, 0.95f, 1f);

    /// <summary>How much darker than the water it is, from 0 to 1.</summary>
    public float shade = 0.5f;

    /// <summary>How strongly <see cref="lightColor"/> shows.</summary>
    public float detail = 0.3f;

    /// <summary>The colour of the picture's accents; its alpha is their strength.</summary>
    public Color tint = new(1f, 1f, 1f, 0f);

    /// <summary>How far the layer rises and falls along its length, to follow the depth that it belongs to.</summary>
    public float wave = 6f;

    /// <summary>How far the current moves the top of the picture to either side.</summary>
    public float sway;

    /// <summary>The layers of one group sway together.</summary>
    public string bendGroup = "";

    /// <summary>The heights over which it dissolves into the water.</summary>
    public float fadeBottom;
    public float fadeTop;
}

/// <summary>Many small pictures from one sheet, spread evenly over a band of depths.</summary>
public sealed class BackdropScatter
{
    public string name = "";
    public Texture? texture;

    /// <summary>The sheet's cells, in texture coordinates.</summary>
    public List<Rect> rects = [];
    public int count = 60;
    public Vector2 zRange = new(56f, 60f);
    public Vector2 depthRange = new(3f, 52f);

    /// <summary>Least and greatest height.</summary>
    public Vector2 sizeRange = new(3f, 7f);

    /// <summary>Degrees either way.</summary>
    public float tilt = 30f;
    public float shade = 0.45f;
    public float detail = 0.3f;
    public Color tint = new(1f, 1f, 1f, 0f);
    public int seed = 1;
}

/// <summary>Groups of one kind of creature that cruise about and touch nothing.</summary>
public sealed class BackdropSchool
{
    public string name = "";

    /// <summary>Used in turn.</summary>
    public List<SceneObject?> templates = [];
    public int groups = 1;

    /// <summary>Members of each group.</summary>
    public int count = 1;
    public float z = 52f;
    public Vector2 depthRange = new(10f, 60f);
    public float speed = 2f;

    /// <summary>Degrees a second.</summary>
    public float turnRate = 30f;
    public float scale = 1f;

    /// <summary>Half the width and height of a group.</summary>
    public Vector2 spread = new(6f, 3f);
    public float shade = 0.5f;
    public Color tint = new(1f, 1f, 1f, 0f);

    /// <summary>Keeps to one height and never pitches.</summary>
    public bool walker;

    /// <summary>Renderers whose names begin with "Eye" glow red; otherwise they are hidden.</summary>
    public bool keepEyes;
}
