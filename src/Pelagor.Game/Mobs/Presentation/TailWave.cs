namespace Pelagor.Mobs;

/// <summary>Waves the rear of a mesh that has no bones, by rewriting a private copy of its vertices.</summary>
internal sealed class TailWave
{
    /// <summary>Beats after which the tail's waves have come round too: nine of them, so that a beat may be wrapped there.</summary>
    public const int BeatsPerLoop = 5;

    private const float Interval = 1f / 15f;
    private const float TailShareOfLength = 0.42f;
    private const float SwingShareOfHeight = 0.18f;
    private const float WavesPerBeat = 1.8f;

    private readonly Mesh _mesh;
    private readonly Vector3[] _originalVertices;
    private readonly Bounds _meshBounds;

    // Starts at random, so that a school does not do all its rewriting in one frame.
    private double _nextDeformTime = Clock.Time + Chance.Range(0f, Interval);

    private TailWave(MeshRenderer renderer, Mesh source)
    {
        _originalVertices = source.Positions;
        _meshBounds = source.Bounds;
        renderer.Mesh = _mesh = source.Copy(source.Name + "_Animated");
        _mesh.Bounds = new Bounds(_meshBounds.Center, _meshBounds.Size * new Vector3(1f, 1.5f, 1f));
    }

    /// <summary>Null when the model has no mesh, or has bones to bend it.</summary>
    public static TailWave? For(SceneObject model) =>
        model.FindDown<SkinnedRenderer>(includeInactive: true) is null && model.FindDown<MeshRenderer>() is { Mesh: { } mesh } renderer
            ? new TailWave(renderer, mesh)
            : null;

    /// <param name="beat">Radians, wrapped if at all every <see cref="BeatsPerLoop"/> turns.</param>
    public void Wave(float beat)
    {
        if (Clock.Time < _nextDeformTime)
            return;

        _nextDeformTime = Clock.Time + Interval;
        Bend(MathF.Sin(beat * WavesPerBeat) * _meshBounds.Size.Y * SwingShareOfHeight);
    }

    public void Straighten() => Bend(0f);

    public void Release() => _mesh.Release();

    private void Bend(float tipOffset)
    {
        var tip = _meshBounds.Min.X;
        var tailStart = tip + TailShareOfLength * _meshBounds.Size.X;
        var vertices = _mesh.Positions;
        for (var i = 0; i < vertices.Length; i++)
        {
            var along = Maths.Progress(tailStart, tip, _originalVertices[i].X);
            vertices[i].Y = _originalVertices[i].Y + along * along * tipOffset;
        }

        _mesh.MarkChanged();
    }
}
