/*
 * Checks how pointer drags become steering and aiming. Pull presses, moves and steps the game, and
 * the tests then read the static values of VirtualJoystick or the input the boat received. A pull
 * leaves its finger down, so a test that needs the stick let go must send PointerUp itself.
 */
using Pelagor.Core;
using Pelagor.UI;

namespace Pelagor.Tests.UI;

public sealed class JoystickTests : HudFixture
{
    private static readonly Vector2 LeftHalf = new(800f, 500f);
    private static readonly Vector2 RightHalf = new(1400f, 500f);

    [Theory]
    [InlineData(13f, 0f)]
    [InlineData(15f, 15f / 78f)]
    [InlineData(300f, 1f)]
    public void APullIsRawPastTheDeadZoneAndStaysWithTheStickAcrossTheMiddle(float distance, float expected)
    {
        Pull(LeftHalf, new Vector2(distance, 0f));

        Assert.Equal(expected, VirtualJoystick.MoveValue.X, 0.001f);
        // The handle follows the finger even inside the dead zone and stops at the radius.
        Assert.Equal(MathF.Min(distance, VirtualJoystick.Radius), Game.Find("JoystickMove/Handle").ScreenCenter.X - LeftHalf.X, 0.01f);
    }

    [Fact]
    public void ThePulledStickOverridesTheKeysUntilItIsLetGo()
    {
        Game.Hold(Key.A);
        Pull(LeftHalf, new Vector2(0f, 200f));
        Assert.Equal(Vector2.UnitY, Boat.CurrentInput);

        // Key A is still held, so releasing the stick must hand steering back to it.
        Game.PointerUp(LeftHalf);
        Game.Step();
        Assert.Equal(-Vector2.UnitX, Boat.CurrentInput);
        Assert.False(Game.IsShown("JoystickMove/Ring"));
    }

    [Fact]
    public void TwoFingersSteerAndAimAtOnceAndAThirdChangesNothing()
    {
        ControlSettings.Set(ControlScheme.TwinStick);
        Pull(LeftHalf, new Vector2(100f, 0f), finger: 1);
        Pull(RightHalf, new Vector2(0f, -100f), finger: 2);
        // Both sticks are taken, so neither this finger's pull nor its release may disturb them.
        Pull(LeftHalf, new Vector2(-100f, 0f), finger: 3);
        Game.PointerUp(LeftHalf, 3);
        Game.Run(0.5f);

        Assert.Equal((Vector2.UnitX, -Vector2.UnitY, true), (VirtualJoystick.MoveValue, VirtualJoystick.AimValue, VirtualJoystick.AimHeld));
        Assert.True(Boat.Owner.Position.X > 0.5f);

        // Changing the scheme clears the aim at once, without a step, while the move finger keeps
        // steering.
        ControlSettings.Set(ControlScheme.SingleStick);
        Assert.Equal((Vector2.UnitX, Vector2.Zero, false), (VirtualJoystick.MoveValue, VirtualJoystick.AimValue, VirtualJoystick.AimHeld));
    }

    [Fact]
    public void APressOnAKeyDoesNotSteer()
    {
        Pull(Game.Find("MapButton").ScreenCenter, new Vector2(0f, -200f));

        Assert.Equal(Vector2.Zero, VirtualJoystick.MoveValue);
    }

    private void Pull(Vector2 from, Vector2 by, int finger = Pointers.Mouse)
    {
        Game.PointerDown(from, finger);
        Game.PointerMove(from + by, finger);
        Game.Step();
    }
}
