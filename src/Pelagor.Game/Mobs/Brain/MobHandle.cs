using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>One life of a pooled creature. A plain reference would follow the object into its next life, elsewhere.</summary>
public readonly struct MobHandle(MobAI mob)
{
    private readonly MobAI? _mob = mob;
    private readonly uint _version = mob.ActivationVersion;

    /// <summary>Null once the creature has gone back to the pool.</summary>
    public MobAI? Mob => _mob is { IsRunning: true } && _mob.ActivationVersion == _version ? _mob : null;

    /// <summary>Returns the creature to the pool, unless this life is already over.</summary>
    public void Release() => RuntimePool.Release(Mob?.Owner);
}
