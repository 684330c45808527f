namespace Pelagor.Testing;

// Input goes in where the window's own events do. Positions are pixels of the picture from its lower left corner, which the
// window's events give in its own pixels.
public sealed partial class Harness
{
    public void Hold(Key key) => Keyboard.Report(key, down: true);

    public void Release(Key key) => Keyboard.Report(key, down: false);

    /// <summary>Holds a key through that many seconds.</summary>
    public void Hold(Key key, float seconds)
    {
        Hold(key);
        Run(seconds);
        Release(key);
    }

    /// <summary>Presses and releases a key within one frame.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Release(key);
        Step();
    }

    public void Type(string text)
    {
        Keyboard.ReportText(text);
        Step();
    }

    public void PointerDown(Vector2 at, int pointer = Pointers.Mouse) => Pointers.Report(new PointerEvent(pointer, PointerPhase.Down, Display.ToWindow(at)));

    public void PointerMove(Vector2 to, int pointer = Pointers.Mouse) => Pointers.Report(new PointerEvent(pointer, PointerPhase.Move, Display.ToWindow(to)));

    public void PointerUp(Vector2 at, int pointer = Pointers.Mouse) => Pointers.Report(new PointerEvent(pointer, PointerPhase.Up, Display.ToWindow(at)));

    public void Click(Vector2 at)
    {
        PointerDown(at);
        Step();
        PointerUp(at);
        Step();
    }

    /// <summary>Presses, moves in a straight line over some frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        PointerUp(to);
        Step();
    }

    /// <param name="notches">Positive is away from the user.</param>
    public void Wheel(Vector2 at, float notches)
    {
        Pointers.Report(new PointerEvent(Pointers.Mouse, PointerPhase.Wheel, Display.ToWindow(at), new Vector2(0f, notches)));
        Step();
    }
}
