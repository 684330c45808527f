/*
 * Merges the virtual sticks and the keyboard into one vector for moving and one for aiming,
 * keeping no state between calls.
 */
using Pelagor.Debugging;
using Pelagor.UI;

namespace Pelagor.Boat;

/// <summary>What the player asks of the boat. A deflected stick overrides the keys.</summary>
internal static class BoatInput
{
    public static Vector2 Move() => Choose(VirtualJoystick.MoveValue, ReadKeyboard());

    public static Vector2 Aim() => Choose(VirtualJoystick.AimValue, ReadKeyboardAim());

    private static Vector2 Choose(Vector2 stick, Vector2 keys)
    {
        // Comes before the choice, so captured input silences the sticks as well as the keys.
        if (DebugTools.IsCapturingInput)
            return Vector2.Zero;

        return stick != Vector2.Zero ? stick : keys;
    }

    private static Vector2 ReadKeyboard() => Direction(
        left: Keyboard.IsDown(Key.A) || Keyboard.IsDown(Key.Left),
        right: Keyboard.IsDown(Key.D) || Keyboard.IsDown(Key.Right),
        down: Keyboard.IsDown(Key.S) || Keyboard.IsDown(Key.Down),
        up: Keyboard.IsDown(Key.W) || Keyboard.IsDown(Key.Up));

    private static Vector2 ReadKeyboardAim() =>
        Direction(left: Keyboard.IsDown(Key.J), right: Keyboard.IsDown(Key.L), down: Keyboard.IsDown(Key.K), up: Keyboard.IsDown(Key.I));

    /// <summary>
    /// Opposite keys cancel to 0. Right and up together give (1, 1), cut to about (0.71, 0.71), so
    /// a diagonal is no stronger than a single key.
    /// </summary>
    private static Vector2 Direction(bool left, bool right, bool down, bool up) =>
        new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f)).ClampLength(1f);
}
