namespace Pelagor.Engine;

/// <summary>Which colliders a query sees. The default value sees rock and the solid colliders of bodies.</summary>
public readonly record struct QueryFilter
{
    /// <summary>Objects on this layer collide and trigger as usual, but queries pass them by unless they ask for the layer.</summary>
    public const int UnseenLayer = 2;

    private const int UsualLayers = ~(1 << UnseenLayer);

    // Stored as the difference from the usual layers, so that a default filter is a useful one.
    private readonly int _layerChanges;

    /// <summary>Solid colliders without a body.</summary>
    public static QueryFilter Rock => new() { SkipsBodies = true };

    /// <summary>One bit for each layer that is seen.</summary>
    public int Layers
    {
        get => _layerChanges ^ UsualLayers;
        init => _layerChanges = value ^ UsualLayers;
    }

    public bool SeesTriggers { get; init; }

    public bool SkipsBodies { get; init; }

    /// <summary>Lets a ray hit a surface from within, on its way out.</summary>
    public bool SeesBackFaces { get; init; }

    internal bool Accepts(Collider collider) =>
        (SeesTriggers || !collider.IsTrigger)
        && !(SkipsBodies && collider.Body != null)
        && (Layers & (1 << collider.Owner.Layer)) != 0;
}
