namespace Pelagor.Engine;

/// <summary>
/// The renderers below its object, as they are when it is enabled, fade near the camera together, by the box round them all, so
/// that a model of many parts does not come apart with its nearest part gone and the rest still there.
/// </summary>
public sealed class FadesAsOne : Component
{
    private readonly List<Renderer> _renderers = [];
    private int _measuredFor;
    private Bounds _bounds;

    /// <summary>The box round the renderers that are shown, measured once for each picture.</summary>
    internal Bounds BoundsFor(int picture, in Bounds fallback)
    {
        if (picture == _measuredFor)
            return _bounds;

        (_measuredFor, _bounds) = (picture, fallback);
        var first = true;
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsRunning)
                continue;

            _bounds = first ? renderer.Bounds : _bounds.Including(renderer.Bounds);
            first = false;
        }

        return _bounds;
    }

    protected override void OnEnable()
    {
        Owner.FindAllDown(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
            renderer.FadeGroup = this;
        _measuredFor = 0;
    }

    protected override void OnDisable()
    {
        foreach (var renderer in _renderers)
        {
            if (renderer.FadeGroup == this)
                renderer.FadeGroup = null;
        }
    }
}
