using Pelagor.Core;

namespace Pelagor.Mobs;

/// <summary>Marks a gate of the older arena design. It removes itself from any world that has checkpoints.</summary>
public sealed class BossGate : Component
{
    public BossController? boss;

    public BossController? Boss => boss;

    protected override void OnStart()
    {
        if (CheckpointManager.Instance is not null)
            Owner.Destroy();
    }
}
