using Pelagor.Debugging;
using Pelagor.Engine.UI;

namespace Pelagor.MiniGames;

/// <summary>Turns one pointer and the keyboard into queued swipes, a sideways drag and a held axis.</summary>
public sealed class MiniGameInput : Component, IPressHandler, IDragHandler
{
    /// <summary>The length of a swipe, as a share of the screen's height.</summary>
    public const float SwipeThreshold = 0.055f;

    public const int QueueLimit = 2;

    public static readonly Int2 Left = new(-1, 0);
    public static readonly Int2 Right = new(1, 0);
    public static readonly Int2 Up = new(0, 1);
    public static readonly Int2 Down = new(0, -1);

    private readonly Queue<Int2> _swipes = new(QueueLimit);
    private int? _pointerId;

    /// <summary>Where the swipe that is being measured began, in pixels.</summary>
    private Vector2 _anchor;

    private float _dragX;

    public bool Held => _pointerId is not null;

    /// <summary>-1 for left, 1 for right, 0 for neither or both.</summary>
    public static float KeyboardAxis() => DebugTools.IsCapturingInput ? 0f : Pressure(Key.Right, Key.D) - Pressure(Key.Left, Key.A);

    public bool TryTakeSwipe(out Int2 direction) => _swipes.TryDequeue(out direction);

    /// <summary>The drag since it was last taken, in screen widths to the right.</summary>
    public float TakeDragX()
    {
        var drag = _dragX;
        _dragX = 0f;
        return drag;
    }

    /// <summary>Forgets what has not been taken. A finger that is down is still followed.</summary>
    public void Clear()
    {
        _swipes.Clear();
        _dragX = 0f;
    }

    public void ResetInput()
    {
        _pointerId = null;
        Clear();
    }

    public void OnPointerDown(PointerInfo pointer)
    {
        if (!Held)
            (_pointerId, _anchor) = (pointer.Id, pointer.Position);
    }

    public void OnDrag(PointerInfo pointer)
    {
        if (pointer.Id != _pointerId)
            return;

        _dragX += pointer.Delta.X / Math.Max(1, Display.Width);
        var offset = pointer.Position - _anchor;
        if (offset.Length() < SwipeThreshold * Math.Max(1, Display.Height))
            return;

        if (MathF.Abs(offset.X) >= MathF.Abs(offset.Y))
            Push(offset.X > 0f ? Right : Left);
        else
            Push(offset.Y > 0f ? Up : Down);
        _anchor = pointer.Position;
    }

    public void OnPointerUp(PointerInfo pointer)
    {
        if (pointer.Id == _pointerId)
            _pointerId = null;
    }

    /// <summary>Queues this frame's key presses. Called just before the game's step, so that a key acts without lag.</summary>
    internal void ReadKeys()
    {
        if (DebugTools.IsCapturingInput)
            return;

        if (Keyboard.WasPressed(Key.Left) || Keyboard.WasPressed(Key.A))
            Push(Left);
        if (Keyboard.WasPressed(Key.Right) || Keyboard.WasPressed(Key.D))
            Push(Right);
        if (Keyboard.WasPressed(Key.Up) || Keyboard.WasPressed(Key.W) || Keyboard.WasPressed(Key.Space))
            Push(Up);
        if (Keyboard.WasPressed(Key.Down) || Keyboard.WasPressed(Key.S))
            Push(Down);
    }

    protected override void OnDisable() => ResetInput();

    protected override void OnPause(bool paused)
    {
        if (paused)
            ResetInput();
    }

    private static float Pressure(Key arrow, Key letter) => Keyboard.IsDown(arrow) || Keyboard.IsDown(letter) ? 1f : 0f;

    private void Push(Int2 direction)
    {
        if (_swipes.Count < QueueLimit)
            _swipes.Enqueue(direction);
    }
}
