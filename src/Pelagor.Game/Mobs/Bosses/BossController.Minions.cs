using Pelagor.Core;

namespace Pelagor.Mobs;

// Minions hunt only the boat, pay no loot, and go when the fight ends.
public sealed partial class BossController
{
    private const float SummonDistance = 4.5f;
    private const float SummonJitterDegrees = 18f;

    private readonly List<MobHandle> _summonedMinions = [];

    /// <summary>Puts minions in a ring around the boss, as far as there is room under <paramref name="maxAlive"/>.</summary>
    public void SpawnBossMinions(int requestedCount, int maxAlive)
    {
        if (minionTemplate is null || definition.minionDefinition is not { } species)
            return;

        _summonedMinions.RemoveAll(static minion => minion.Mob is null);
        var count = Math.Min(requestedCount, maxAlive - _summonedMinions.Count);
        for (var i = 0; i < count; i++)
        {
            var angle = i * 360f / count + Chance.Range(-SummonJitterDegrees, SummonJitterDegrees);
            var point = IntoWater(ClampToArena(Position + Vectors.FromDegrees(angle) * SummonDistance));
            var minion = MobAI.Spawn(minionTemplate, species, point, _multiplier);
            minion.SetHostileOverride(CombatFactionMask.Player);
            minion.SetLootDropsEnabled(false);
            minion.SetHomeCenter(_arenaRect?.Center.XY0 ?? Anchor);
            _summonedMinions.Add(new MobHandle(minion));
        }
    }

    private void ClearMinions()
    {
        foreach (var minion in _summonedMinions)
            minion.Release();
        _summonedMinions.Clear();
    }
}
