using Pelagor.Mobs;

namespace Pelagor.Core;

/// <summary>A sector of the running world, with its base and its boss arena.</summary>
public sealed class Checkpoint
{
    /// <summary>The place in the map's list.</summary>
    public int Index { get; init; }

    public string Name { get; init; } = "";

    /// <summary>Scales the sector's danger and its rewards.</summary>
    public float Multiplier { get; init; } = 1f;

    public Rect Sector { get; init; }

    public bool HasCrabs { get; init; }

    /// <summary>Fast travel to it is unlocked. This lasts for the run only.</summary>
    public bool Visited { get; set; }

    public BaseStation? Station { get; init; }

    /// <summary>The boss in its arena, asleep or awake; null while it is defeated.</summary>
    public BossController? Boss { get; set; }

    /// <summary>True from the placing of a boss until its defeat.</summary>
    public bool BossAwakened { get; set; }

    /// <summary>When a defeated boss comes back.</summary>
    public DateTime? BossReturnsUtc { get; set; }

    public Rect? BossArena { get; init; }

    public bool Named => !string.IsNullOrEmpty(Name);

    public string LocalizedName => GameLanguage.Content(Name);

    public Vector3 Position => Station?.Position ?? Sector.Center.XY0;
}
