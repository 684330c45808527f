namespace Pelagor.Engine;

/// <summary>A component that shows something while it is enabled.</summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer> Running = [];

    private ShaderValues? _overrides;
    private int _slot;

    /// <summary>One for each part of the mesh. They are shared with whoever else uses them.</summary>
    [field: Authored]
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material. Assigning it fills every slot.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>Multiplies the colour and alpha of this renderer alone.</summary>
    [field: Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>A flat colour laid over the finished surface, as strongly as its alpha says. <see cref="Color.Clear"/> is none.</summary>
    public Color Flash { get; set; }

    /// <summary>Lower is drawn first. Blended things always come after opaque ones.</summary>
    [field: Authored]
    public int SortingOrder { get; set; }

    /// <summary>Added to the distance by which blended things of one order are sorted: negative brings it forward.</summary>
    [field: Authored]
    public float SortingBias { get; set; }

    /// <summary>
    /// It is drawn whole however near the camera it comes, where all else fades out (<see cref="Camera.NearFade"/>): the walls
    /// round the camera, the ground under it, the boat that it follows.
    /// </summary>
    [field: Authored]
    public bool StaysWhole { get; set; }

    /// <summary>The group whose box decides how far it has faded near the camera, if it is in one.</summary>
    internal FadesAsOne? FadeGroup { get; set; }

    /// <summary>Values that take the place of the materials' for this renderer alone. A copy of the object starts without them.</summary>
    public ShaderValues Overrides => _overrides ??= new ShaderValues();

    /// <summary>The box around it in world space.</summary>
    public virtual Bounds Bounds => new(Owner.Position, Vector3.Zero);

    internal ShaderValues? OverridesInUse => _overrides is { IsEmpty: false } ? _overrides : null;

    /// <summary>Called for each picture that is drawn, and never in a headless run.</summary>
    protected internal abstract void Submit(DrawList list);

    protected override void OnEnable()
    {
        _slot = Running.Count;
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Running[^1];
        (Running[_slot], last._slot) = (last, _slot);
        Running.RemoveAt(Running.Count - 1);
    }
}
