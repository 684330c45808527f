using Pelagor.Core;

namespace Pelagor.Boat;

/// <summary>Tints the whole boat for a moment whenever it takes damage.</summary>
public sealed class DamageFlash : Component
{
    /// <summary>Less than all, so that the hull keeps its shape while it is red.</summary>
    private const float Cover = 0.7f;

    public float flashDuration = 0.25f;
    public Color flashColor = new(1f, 0.15f, 0.1f);

    private readonly List<MeshRenderer> _renderers = [];
    private Health? _health;
    private float _timer;

    /// <summary>Ends a running flash and collects the renderers afresh; call it after the boat's look has changed.</summary>
    public void Rebuild()
    {
        _timer = 0f;
        Paint(Color.Clear);
        Owner.FindAllDown(_renderers);
    }

    public void Flash(Color color)
    {
        _timer = flashDuration;
        Paint(color.WithAlpha(color.A * Cover));
    }

    protected override void OnCreate()
    {
        _health = Owner.Get<Health>();
        _health?.Damaged += OnDamaged;
    }

    protected override void OnStart() => Rebuild();

    protected override void OnFrame(float dt)
    {
        if (_timer <= 0f)
            return;

        _timer -= dt;
        if (_timer <= 0f)
            Paint(Color.Clear);
    }

    protected override void OnDestroy() => _health?.Damaged -= OnDamaged;

    private void OnDamaged(Health health, int dealt) => Flash(flashColor);

    private void Paint(Color color)
    {
        foreach (var renderer in _renderers)
            renderer.Flash = color;
    }
}
