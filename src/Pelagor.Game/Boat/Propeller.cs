namespace Pelagor.Boat;

/// <summary>Spins its object about x: lazily on show or at rest, and faster as the boat gathers way.</summary>
public sealed class Propeller : Component
{
    private const float IdleDegreesPerSecond = 200f;

    /// <summary>Kept low enough that the blades do not seem to stand still or turn backwards.</summary>
    private const float FastestDegreesPerSecond = 1300f;

    private const float DegreesPerUnit = 170f;

    private BoatController? _boat;
    private float _degrees;

    protected override void OnStart() => _boat = Owner.FindUp<BoatController>();

    protected override void OnFrame(float dt)
    {
        var rate = MathF.Min(IdleDegreesPerSecond + DegreesPerUnit * (_boat?.Speed ?? 0f), FastestDegreesPerSecond);
        _degrees = (_degrees + rate * dt) % 360f;
        Owner.LocalRotation = Rotations.About(Vector3.UnitX, _degrees);
    }
}
