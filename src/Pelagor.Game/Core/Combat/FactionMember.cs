/*
 * Gives a combatant one faction and a mask of the factions it is hostile to, which IsHostileTo
 * tests against another member.
 */
namespace Pelagor.Core;

/// <summary>
/// The values double as bit positions in CombatFactionMask: Boss is 3, so its flag is 8. A new
/// faction needs its own flag there and a place in All.
/// </summary>
public enum CombatFaction
{
    Player = 0,
    Wildlife = 1,
    Predator = 2,
    Boss = 3,
    Hazard = 4,
}

[Flags]
public enum CombatFactionMask
{
    None = 0,
    Player = 1 << CombatFaction.Player,
    Wildlife = 1 << CombatFaction.Wildlife,
    Predator = 1 << CombatFaction.Predator,
    Boss = 1 << CombatFaction.Boss,
    Hazard = 1 << CombatFaction.Hazard,
    All = Player | Wildlife | Predator | Boss | Hazard,
}

/// <summary>Whose side a combatant is on. It guides targeting; it never decides whether a hit lands.</summary>
public sealed class FactionMember : Component
{
    public CombatFaction faction;
    public CombatFactionMask hostileTo;

    public CombatFaction Faction => faction;

    public CombatFactionMask HostileTo => hostileTo;

    public static CombatFactionMask Flag(CombatFaction value) => (CombatFactionMask)(1 << (int)value);

    public void Configure(CombatFaction value, CombatFactionMask targets)
    {
        faction = value;
        hostileTo = targets;
    }

    /// <summary>
    /// Hostility runs one way, as the other's mask is not consulted.
    /// </summary>
    public bool IsHostileTo(FactionMember? other) => other is not null && (hostileTo & Flag(other.faction)) != 0;
}
