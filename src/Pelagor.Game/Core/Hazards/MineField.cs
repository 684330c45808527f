/*
 * Fills the water with mines at start and then tops it up on a timer. Both go through TrySpawn,
 * which draws random points until IsFree accepts one. The list holds this field's own mines, and
 * dead ones are dropped before each count.
 */
using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>Keeps mines scattered over the whole water, and replaces lost ones one at a time.</summary>
public sealed class MineField : Component
{
    /// <summary>The area of water for which <see cref="mineCount"/> is given.</summary>
    private const float ReferenceArea = 80f * 36f;

    private const int MaxMines = 60;
    private const int PlacementTries = 25;
    private const float EdgeClearance = 2f;
    private const float BaseClearance = 3f;
    private const float RockClearance = 1.6f;

    private static readonly Rect AreaWithoutWater = Rect.Around(Vector2.Zero, new Vector2(60f, 28f));

    /// <summary>A larger water gets more, in proportion.</summary>
    public int mineCount = 6;

    public int mineDamage = 25;
    public float respawnDelay = 8f;
    public float minDistanceFromPlayer = 8f;

    private readonly List<Mine> _alive = [];
    private SceneObject? _player;
    private float _timer;

    protected override void OnStart()
    {
        _player = Scene.Find<BoatController>()?.Owner;
        // Water of 160 by 72 is four times the reference area, so 6 becomes 24. Smaller water
        // keeps the given count, and 60 caps both. OnFrame refills to this same number.
        if (WaterArea.Instance is { } water)
            mineCount = Math.Min(MaxMines, Math.Max(mineCount, Maths.Round(water.Size.X * water.Size.Y * mineCount / ReferenceArea)));
        for (var i = 0; i < mineCount; i++)
            TrySpawn();
    }

    protected override void OnFrame(float dt)
    {
        _timer -= dt;
        if (_timer > 0f)
            return;

        // The timer restarts even when no mine is missing, so a loss is made good at the next
        // check, not a full delay after it.
        _timer = respawnDelay;
        _alive.RemoveAll(static mine => !mine.IsAlive);
        if (_alive.Count < mineCount)
            TrySpawn();
    }

    private void TrySpawn()
    {
        // When every try fails, nothing is spawned and the field stays short until a later check.
        for (var i = 0; i < PlacementTries; i++)
        {
            var candidate = WaterArea.Instance?.RandomPoint(EdgeClearance) ?? AreaWithoutWater.RandomPoint();
            if (!IsFree(candidate))
                continue;

            _alive.Add(Mine.Spawn(candidate, mineDamage));
            return;
        }
    }

    private bool IsFree(Vector3 point) =>
        !BaseStation.AnyContains(point, BaseClearance)
        && (_player is null || Vector3.Distance(_player.Position, point) >= minDistanceFromPlayer)
        && !Physics.TouchesRock(point, RockClearance);
}
