namespace Pelagor.Gear;

/// <summary>The hull's spikes, which hurt nothing that touches them: answering an attacker is the thorns card's job.</summary>
public sealed class HullContactDamage : Component, ITriggerListener;
