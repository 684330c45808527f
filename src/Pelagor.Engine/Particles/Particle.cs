namespace Pelagor.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>From its launch; gravity and drag act on this.</summary>
    public Vector3 Velocity;

    /// <summary>A steady velocity on top of <see cref="Velocity"/>.</summary>
    public Vector3 Drift;

    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;
}
