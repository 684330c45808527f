using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>The pressure below the sea floor: it warns, and hurts the boat the more the deeper it goes.</summary>
public sealed class AbyssHazard : Component
{
    private const float TickSeconds = 0.5f;

    // A tick's damage just below the floor, and at the bottom of the abyss.
    public int damageAtEdge = 2;
    public int damageAtBottom = 20;

    private BoatController? _boat;
    private float _tick;

    /// <summary>Null while the boat is above the floor.</summary>
    private string? _warning;

    private float _warnedMetres;

    public static AbyssHazard Create() => new SceneObject("AbyssHazard").Add<AbyssHazard>();

    protected override void OnFrame(float dt)
    {
        _boat ??= Scene.Find<BoatController>();
        if (WorldBounds.Instance is not { } bounds || _boat is null)
            return;

        var below = WorldBounds.BelowFloor(_boat.Owner.Position);
        if (below <= 0f)
        {
            Leave();
            return;
        }

        var severity = bounds.AbyssProgress(_boat.Owner.Position);
        GameEvents.RaiseHazard(WarningAt(below), severity);
        _tick -= dt;
        if (_tick > 0f)
            return;

        _tick = TickSeconds;
        _boat.Owner.Get<Health>()?.TakeDamage(Maths.Round(Maths.Lerp(damageAtEdge, damageAtBottom, severity)));
    }

    protected override void OnDisable() => Leave();

    private string WarningAt(float below)
    {
        var metres = MathF.Round(below, MidpointRounding.AwayFromZero);
        if (_warning is null || metres != _warnedMetres)
            _warning = GameLanguage.Format("danger.high.pressure.m.below.the", "ОПАСНОСТЬ: ВЫСОКОЕ ДАВЛЕНИЕ\nниже дна {0:0} м", metres);
        _warnedMetres = metres;
        return _warning;
    }

    private void Leave()
    {
        if (_warning is null)
            return;

        _warning = null;
        _tick = 0f;
        GameEvents.RaiseHazard(null, 0f);
    }
}
