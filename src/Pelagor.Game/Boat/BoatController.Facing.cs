using Pelagor.Core;

namespace Pelagor.Boat;

public sealed partial class BoatController
{
    private const float SurfaceReach = 0.02f;
    private const float LevelEnoughDegrees = 0.5f;

    /// <summary>Cosine of the hull's angle, either side of the vertical, within which the hull keeps its side.</summary>
    private const float MirrorBand = 0.08f;

    private SceneObject? _visual;

    /// <summary>True while the nose points left, when the hull is drawn flipped so that it stays upright.</summary>
    public bool Mirrored { get; private set; }

    private float HullDegrees => Body.Rotation.Rotate(Vector3.UnitX).Degrees;

    private bool IsAtSurface => WaterArea.Instance is { } water && Body.Position.Y >= water.SurfaceAt(Body.Position) - SurfaceReach;

    /// <summary>Turns the boat level with its nose to the right, at once.</summary>
    public void SetUpright()
    {
        Owner.Rotation = Quaternion.Identity;
        ApplyMirror(0f);
    }

    private void UpdateFacing(float dt)
    {
        var direction = HasMoveInput ? CurrentInput : Vector2.Zero;
        if (direction.Y > 0f && IsAtSurface)
            direction.Y = 0f;

        var angle = HullDegrees;
        var level = Mirrored ? 180f : 0f;
        if (direction.LengthSquared() >= 1e-10f)
            angle = Maths.ApproachAngle(angle, direction.Degrees, turnSpeedDegrees * dt);
        else if (MathF.Abs(Maths.ShortestTurn(angle, level)) > LevelEnoughDegrees)
            angle = Maths.ApproachAngle(angle, level, levelSpeedDegrees * dt);

        Body.TurnTo(Rotations.AboutZ(angle));
        ApplyMirror(angle);
    }

    private void ApplyMirror(float angle)
    {
        _visual ??= Owner.Child("Visual");
        var cosine = MathF.Cos(angle * Maths.DegToRad);
        if (_visual is null || (Mirrored ? cosine <= MirrorBand : cosine >= -MirrorBand))
            return;

        Mirrored = !Mirrored;
        var height = MathF.Abs(_visual.LocalScale.Y);
        _visual.LocalScale = _visual.LocalScale with { Y = Mirrored ? -height : height };
    }
}
