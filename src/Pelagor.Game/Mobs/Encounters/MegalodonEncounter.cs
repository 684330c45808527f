using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>
/// The fog predator: a giant shark that now and then sweeps through the fog behind the play plane while the boat is deep.
/// It is only atmosphere, and it retires for good when the megalodon boss wakes.
/// </summary>
public sealed partial class MegalodonEncounter : Component
{
    // Seconds between passes.
    private const float DelayMin = 40f;
    private const float DelayMax = 90f;
    private const float ZoneRetestDelay = 2f;

    private const float VisualScale = 7f;

    /// <summary>It comes when the boat is in this depth zone or a lower one, and stays there itself.</summary>
    private const int MinDepthZone = 1;

    /// <summary>How far it keeps below that zone's upper border.</summary>
    private const float BorderMargin = 6f;

    private MapDefinition? _map;
    private SceneObject? _boat;
    private SceneObject? _shark;
    private MegalodonAnimator? _anim;
    private float _delay;

    /// <summary>The shark while it makes a pass.</summary>
    public SceneObject? PassingShark => _shark is { Active: true } ? _shark : null;

    /// <summary>Null on a map without that zone: the shark then goes everywhere.</summary>
    private DepthBorder? UpperBorder =>
        _map is not null && MinDepthZone < _map.depthZones.Count && MinDepthZone <= _map.depthBorders.Count
            ? _map.depthBorders[MinDepthZone - 1]
            : null;

    public static MegalodonEncounter Create(MapDefinition? map) =>
        new SceneObject("MegalodonEncounter").Add(new MegalodonEncounter { _map = map });

    protected override void OnEnable() => GameEvents.BossActivated += OnBossActivated;

    protected override void OnStart() => _delay = DrawDelay();

    protected override void OnFrame(float dt)
    {
        _boat ??= Scene.Find<BoatController>()?.Owner;
        if (_boat is null)
            return;
        if (PassingShark is { } shark)
        {
            UpdateMove(shark, _boat.Position, dt);
            return;
        }

        _delay -= dt;
        if (_delay > 0f)
            return;

        if (!InHuntingZone(_boat.Position))
            _delay = ZoneRetestDelay;
        else if (EnsureShark() is { } made)
            StartPass(made, _boat.Position);
    }

    protected override void OnDisable() => GameEvents.BossActivated -= OnBossActivated;

    private static float DrawDelay() => Chance.Range(DelayMin, DelayMax);

    private bool InHuntingZone(Vector3 position) =>
        UpperBorder is null || WaterArea.Instance is not { } water || _map!.DepthZoneAt(water, position) >= MinDepthZone;

    private Vector3 ClampDepth(Vector3 point) => UpperBorder is { } border && WaterArea.Instance is { } water
        ? point with { Y = MathF.Min(point.Y, border.WorldY(water, point.X) - BorderMargin) }
        : point;

    private SceneObject? EnsureShark()
    {
        if (_shark is not null)
            return _shark;
        if (_map?.megalodonVisual is not { } model)
        {
            Log.Warning("[Pelagor] У конфига карты не задан Megalodon Visual — хищника в тумане не будет");
            Enabled = false;
            return null;
        }

        _shark = model.Copy(Owner);
        (_shark.Name, _shark.LocalScale) = ("Megalodon", new Vector3(VisualScale));
        foreach (var collider in _shark.FindAllDown<Collider>(includeInactive: true))
            collider.Remove();
        _anim = _shark.FindDown<MegalodonAnimator>();
        return _shark;
    }

    private void OnBossActivated(BossController boss)
    {
        if (boss.Definition.archetype != BossArchetype.Megalodon)
            return;

        _shark?.Active = false;
        GameEvents.RaiseHazard(null, 0f);
        Enabled = false;
    }
}
