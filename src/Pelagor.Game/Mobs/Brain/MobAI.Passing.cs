using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Mobs;

// The behaviours without a home: jellyfish rise, golden fish cross the view, gulls patrol the surface.
public sealed partial class MobAI
{
    /// <summary>How high above the surface a gull flies at least.</summary>
    internal const float SeagullHeight = 3f;

    /// <summary>A gull turns this far before a cliff or the edge of the water.</summary>
    private const float SeagullLookAhead = 6f;

    private Vector3 _passDirection = Vector3.UnitX;
    private float _passAge;
    private float _seagullBaseY;
    private float _seagullPhase;

    /// <summary>
    /// Runs at every placement: the pool may put the object down on the other side of the boat from its last life, and a
    /// passer that kept its old course would swim away from the view it is meant to cross.
    /// </summary>
    private void ChooseCourse()
    {
        _player ??= Scene.Find<BoatController>()?.Owner;
        _passDirection = FromBoat() is { X: > 0f } ? -Vector3.UnitX : Vector3.UnitX;
        _seagullBaseY = Owner.Position.Y;
        if (WaterArea.Instance is { } water)
            _seagullBaseY = MathF.Max(_seagullBaseY, water.SurfaceY + SeagullHeight);
    }

    private void MoveJellyfish()
    {
        const float SlowingShareOfDepth = 0.45f, SlowestPace = 0.08f;

        var pace = WaterArea.Instance is { } water
            ? Maths.Clamp((water.SurfaceY - BodyPosition.Y) / MathF.Max(1f, water.Size.Y * SlowingShareOfDepth), SlowestPace, 1f)
            : 1f;
        ApplyPosition(StepAlong(Vector3.UnitY, pace * Species.moveSpeed), Vector3.UnitY, clampToWater: true, rotate: false);
    }

    private void MoveGoldenFish()
    {
        const float CourseWeight = 1.4f, ShyWeight = 1.8f, Headroom = 1.5f, GoneShareOfWidth = 0.6f;

        _passAge += Clock.StepLength;
        var direction = FromBoat() is { } away && away.Length() < Species.aggroRadius
            ? (_passDirection * CourseWeight + away.Normalized() * ShyWeight).Normalized()
            : _passDirection;
        var next = StepAlong(direction, Species.moveSpeed);
        var water = WaterArea.Instance;
        if (water is not null)
            next.Y = Maths.Clamp(next.Y, water.FloorY + Headroom, water.SurfaceY - Headroom);
        ApplyPosition(next, direction, clampToWater: false, rotate: true);

        var hasLeftTheWater = water is not null && MathF.Abs(next.X - water.Center.X) > GoneShareOfWidth * water.Size.X;
        if (hasLeftTheWater || _passAge >= MathF.Max(1f, Species.passLifetime))
            ReleaseSelf();
    }

    private void MoveSeagull()
    {
        const float BobRate = 1.8f, BobHeight = 0.35f;

        var next = StepAlong(_passDirection, Species.moveSpeed);
        if (GullMustTurn(next.X))
        {
            _passDirection = -_passDirection;
            next = BodyPosition;
        }

        next.Y = _seagullBaseY + MathF.Sin(Clock.Phase(BobRate) + _seagullPhase) * BobHeight;
        ApplyPosition(next, _passDirection, clampToWater: false, rotate: true);
    }

    private bool GullMustTurn(float nextX) =>
        ProbeSurface(BodyPosition, _passDirection, SeagullLookAhead, out _)
        || (WaterArea.Instance is { } water && (nextX - water.Center.X) * _passDirection.X > water.Size.X * 0.5f - SeagullLookAhead);
}
