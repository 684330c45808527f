/*
 * Each test steers the boat with held keys and simulated time, then reads speed, heading, flip
 * state and body position. xUnit creates a new instance per test, so the field starts a game
 * beforehand and Dispose ends it. A key held without a duration stays down while later calls
 * advance the clock, so the order of Hold calls decides which keys act together.
 */
using Pelagor.Boat;
using Pelagor.Core;

namespace Pelagor.Tests.Boat;

public sealed class BoatMovementTests : IDisposable
{
    private readonly Harness _game = Lagoon.Start();

    private static BoatController Boat => Lagoon.Boat;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_diagonal_is_no_faster_than_a_straight_run_and_the_boat_coasts_to_a_level_stop()
    {
        // W stays down during the second of Right, so both act at once. Unlimited, two directions
        // at speed 6 would add up to about 8.5.
        _game.Hold(Key.W);
        _game.Hold(Key.Right, 1f);
        Assert.Equal(6f, Boat.Speed, 0.1f);
        Assert.Equal(45f, Boat.Owner.Right.Degrees, 0.5f);

        _game.Release(Key.W);
        _game.Run(0.5f);
        Assert.InRange(Boat.Speed, 2f, 3.5f);
        _game.Run(1f);
        Assert.Equal(0f, Boat.Speed);
        Assert.Equal(0f, Boat.Owner.Right.Degrees, 0.6f);
    }

    [Fact]
    public void The_hull_flips_only_once_it_is_past_the_vertical_and_then_levels_out_to_the_left()
    {
        _game.Hold(Key.W, 0.5f);
        Assert.False(Boat.Mirrored);

        _game.Hold(Key.A, 0.5f);
        _game.Hold(Key.S, 0.5f);
        _game.Run(1.5f);
        Assert.True(Boat.Mirrored);
        Assert.Equal(-1f, Boat.Owner.Right.X, 0.01f);
        // Turned to 180 degrees, the hull would be upside down; the negative Y scale sets the
        // visual upright again.
        Assert.Equal(-1f, Boat.Owner.Child("Visual")!.LocalScale.Y);
    }

    [Fact]
    public void The_boat_stays_under_the_surface_with_its_nose_level_and_inside_the_world()
    {
        _game.MoveBoat(new Vector3(74f, 37f, 0f));
        _game.Hold(Key.W);
        _game.Hold(Key.D, 3f);

        // The world is centred on the origin, so its edges lie at half its size on each axis.
        Assert.Equal(Lagoon.Size.Y / 2f, Boat.Body.Position.Y, 0.02f);
        Assert.Equal(Lagoon.Size.X / 2f, Boat.Body.Position.X, 0.15f);
        Assert.Equal(0f, Boat.Owner.Right.Degrees, 0.5f);
    }

    [Fact]
    public void The_boat_slides_along_a_floor_of_many_pieces_without_catching()
    {
        // The rocks touch edge to edge, with their tops at y = -3. Pressed down by S, the boat
        // crosses a seam every 2 units; at about 4.2 a second sideways it covers some 17 units,
        // and catching would leave it short of 14.
        for (var x = -4f; x < 30f; x += 2f)
            Lagoon.AddRock(new Vector3(x, -4f, 0f), new Vector2(2f, 2f));
        _game.Hold(Key.S);
        _game.Hold(Key.D, 4f);

        Assert.InRange(Boat.Body.Position.X, 14f, 18f);
        Assert.InRange(Boat.Body.Position.Y, -2.3f, -1f);
    }

    [Fact]
    public void A_grab_holds_the_boat_waits_out_a_control_lock_and_cannot_be_renewed_at_once()
    {
        _game.Hold(Key.D);
        Assert.False(Boat.TryGrab(0f));
        Assert.True(Boat.TryGrab(1f));
        Assert.False(Boat.TryGrab(1f));

        // The two locked seconds must not use up the grab, so its full second is still left
        // afterwards.
        Boat.ControlLocked = true;
        _game.Run(2f);
        Boat.ControlLocked = false;
        Assert.Equal(1f, _game.RunUntil(() => !Boat.IsGrabbed), 0.05f);
        Assert.Equal(Vector3.Zero, Boat.Body.Position);
        Assert.Equal(2f, _game.RunUntil(() => Boat.TryGrab(1f)), 0.05f);
    }

    [Fact]
    public void Slows_and_currents_change_the_speed_for_as_long_as_they_last()
    {
        Boat.ApplySlow(0.5f, 1f);
        // A lower multiplier is stronger, so 0.9 does not replace 0.5, but the slow still has to
        // be there after 1.5 seconds. With the status effect that gives 6 * 0.5 * 0.5 = 1.5.
        Boat.ApplySlow(0.9f, 2f);
        Boat.Owner.Require<CombatStatusEffects>().Apply(new StatusEffectSpec(StatusEffectType.Slow, 2f, 0.5f));
        _game.Hold(Key.D, 1.5f);
        Assert.Equal(1.5f, Boat.Speed, 0.05f);

        Boat.ExternalCurrent = new Vector3(2f, 0f, 0f);
        _game.Hold(Key.D, 1.5f);
        Assert.Equal(8f, Boat.Speed, 0.1f);
    }
}
