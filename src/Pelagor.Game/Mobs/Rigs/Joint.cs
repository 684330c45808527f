namespace Pelagor.Mobs;

/// <summary>A bone together with the rotation it was modelled in. A missing bone is never posed.</summary>
internal readonly struct Joint(SceneObject? bone)
{
    private readonly Quaternion _rest = bone?.LocalRotation ?? Quaternion.Identity;

    public static Joint[] Of(IEnumerable<SceneObject?> bones) => [.. bones.Select(each => new Joint(each))];

    /// <summary>A sine whose phase is counted in whole cycles.</summary>
    public static float Wave(float cycles) => MathF.Sin(cycles * MathF.Tau);

    /// <summary>Turns the bone away from its rest, about its own axes.</summary>
    public void Pose(Quaternion turn) => bone?.LocalRotation = _rest * turn;

    public void Pose(Vector3 axis, float degrees) => Pose(Rotations.About(axis, degrees));
}
