using Pelagor.Core;

namespace Pelagor.Cards;

/// <summary>A manta ray that circles the boat and stings what it touches, each target once in an interval.</summary>
public sealed class RayCompanion : CardCompanion
{
    /// <summary>Further than this from its place in the circle, the ray is put there rather than drawn flying to it.</summary>
    private const float LongestStroke = 2f;

    /// <summary>Turns its flat back toward the viewer.</summary>
    private static readonly Quaternion Tilt = Rotations.Euler(-70f, 0f, 0f);

    private readonly TargetTimers _nextRayHit = new();

    protected override void OnCreate()
    {
        CardBodies.BuildRay(Owner);
        Owner.Rotation = Tilt;
    }

    protected override void Swim(float dt)
    {
        var degrees = Clock.Phase(Setting.moveSpeed) * Maths.RadToDeg + Index * 360f / Math.Max(1, Setting.count);
        var place = Boat.Position + Vectors.FromDegrees(degrees) * Setting.radius;
        if (Vector3.Distance(Body.Position, place) > LongestStroke)
            Body.Teleport(place);
        else
            Body.MoveTo(place);
        Body.TurnTo(Rotations.AboutZ(degrees + 90f) * Tilt);

        if (!CombatLock.WeaponsDisabled && CardCombat.ClearLine(Boat.Position, place))
            HitRays(place);
    }

    private void HitRays(Vector3 place)
    {
        foreach (var target in CardCombat.OnScreen(BoatHealth))
        {
            if (CardCombat.IsWithin(target, place, Reach) && _nextRayHit.TryStart(target, Setting.attackInterval))
                Hurt(target);
        }
    }
}
