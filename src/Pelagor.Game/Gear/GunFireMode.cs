namespace Pelagor.Gear;

public enum GunFireMode
{
    Single,

    /// <summary>Several volleys in quick succession.</summary>
    Burst,

    /// <summary>A fan of pellets at once.</summary>
    Shotgun,
}
