/*
 * Throws the ambush's loose stones and moves them by simple gravity, without the physics engine.
 * AdvanceAmbush spawns them, single pebbles during the warning and a burst at the lunge, and
 * MoveDebris runs right after it in the same update. Positions are local to _megaRoot, so the
 * stones travel with the wall.
 */
namespace Pelagor.MiniGames;

// The stones that trickle from the cracking wall and fly when it bursts. They stay where they land.
public sealed partial class TunnelRunnerGame
{
    private const int MegaDebris = 12;
    private const float DebrisGravity = 14f;

    /// <summary>Degrees of tumbling for each unit flown.</summary>
    private const float DebrisSpin = 40f;

    private readonly List<(SceneObject Stone, Vector3 Velocity)> _megaDebris = [];

    private void SpawnMegaPebble() => Throw(
        size: Chance.Range(0.12f, 0.28f),
        from: new(5.9f * MegaSide, MegaJawY + Chance.Range(-1.5f, 1.8f), Chance.Range(-1.8f, 1.8f)),
        velocity: new(-MegaSide * Chance.Range(0.5f, 1.5f), 0f, 0f));

    private void SpawnMegaDebris()
    {
        for (var i = 0; i < MegaDebris; i++)
        {
            // At most 0.8 × 2.6 = 2.08 from the centre, so the stones start within the hole's rim.
            var inHole = Chance.OnCircle() * Chance.Range(0f, 0.8f * MegaHoleRadius);
            Throw(
                size: Chance.Range(0.25f, 0.6f),
                from: new(5.8f * MegaSide, MegaJawY + inHole.Y, inHole.X),
                velocity: new(-MegaSide * Chance.Range(4f, 9f), Chance.Range(1f, 5f), Chance.Range(-3f, 3f)));
        }
    }

    private void Throw(float size, Vector3 from, Vector3 velocity)
    {
        var stone = Place(_art.debris, _megaRoot, from, new(size)) ?? Cube(_megaRoot, from, new(size), _megaStone);
        stone.LocalRotation = AnyRotation();
        _megaDebris.Add((stone, velocity));
    }

    private void MoveDebris(float dt)
    {
        for (var i = 0; i < _megaDebris.Count; i++)
        {
            var (stone, velocity) = _megaDebris[i];
            velocity.Y -= DebrisGravity * dt;
            var place = stone.LocalPosition + velocity * dt;
            var restingY = FloorY + stone.LocalScale.Y / 2f;
            // Landing clears the whole velocity, which ends the sliding and the tumbling too.
            // Gravity pulls again on the next frame, and this puts the stone back.
            if (place.Y < restingY)
                (place.Y, velocity) = (restingY, Vector3.Zero);

            stone.LocalPosition = place;
            stone.LocalRotation *= Rotations.Euler(velocity * (DebrisSpin * dt));
            // The tuple was copied out of the list, so without this the new velocity would be lost
            // and gravity would never build up.
            _megaDebris[i] = (stone, velocity);
        }
    }
}
