namespace Pelagor.Engine.UI;

/// <summary>Walks a canvas, carrying placement, fade, clip and mask down to each widget, and collects the quads.</summary>
internal sealed partial class UiPainter
{
    /// <summary>A widget scaled within this factor of a painted size reuses it, so that a pulse does not repaint every frame.</summary>
    private const float SharpnessStep = 1.6f;

    private State _state;
    private float _pixelsPerUnit;

    public UiDrawList List { get; } = new();

    public Atlas Atlas => List.Atlas;

    /// <summary>The alpha of the widget being drawn, its ancestors' included.</summary>
    public float Alpha => _state.Alpha;

    /// <summary>The pixels to a unit at which the current widget's glyphs and sprites are painted.</summary>
    public float Sharpness => _pixelsPerUnit * MathF.Pow(SharpnessStep, Math.Clamp(MathF.Round(MathF.Log(Zoom, SharpnessStep)), -1f, 3f));

    private float Zoom => new Vector2(_state.ToScreen.M11, _state.ToScreen.M12).Length() / _pixelsPerUnit;

    /// <summary>Neither turned nor scaled, so that edges can lie on whole pixels.</summary>
    private bool IsUpright => _state.ToScreen.M12 == 0f && _state.ToScreen.M11 == _pixelsPerUnit;

    public void Begin()
    {
        List.Clear();
        _pixelsPerUnit = Canvas.PixelsPerUnit;
    }

    public void Paint(Canvas canvas) =>
        Paint(canvas, canvas.Rect, new State(canvas.ToScreenMatrix, 1f, new Rect(Vector2.Zero, Display.Size), null));

    /// <summary>The way to the screen from a space of painted pixels whose origin lies at a point of the current widget.</summary>
    public Matrix3x2 PixelSpace(Vector2 origin, float sharpness)
    {
        var matrix = Matrix3x2.CreateScale(1f / sharpness) * Matrix3x2.CreateTranslation(origin) * _state.ToScreen;
        if (IsUpright)
            matrix.Translation = Vector2.Round(matrix.Translation);
        return matrix;
    }

    public void Quad(in AtlasSlot slot, in Matrix3x2 toScreen, Vector2 min, Vector2 max, Color color)
    {
        var ink = Pack(color);
        List.Add(
            slot.Source,
            _state.Clip,
            _state.Mask,
            new UiVertex(Vector2.Transform(min, toScreen), slot.UvMin, ink),
            new UiVertex(Vector2.Transform(min with { Y = max.Y }, toScreen), slot.UvMin with { Y = slot.UvMax.Y }, ink),
            new UiVertex(Vector2.Transform(max, toScreen), slot.UvMax, ink),
            new UiVertex(Vector2.Transform(max with { Y = min.Y }, toScreen), slot.UvMax with { Y = slot.UvMin.Y }, ink));
    }

    private static bool IsEmpty(Rect rect) => rect.Width <= 0f || rect.Height <= 0f;

    private void Paint(Widget widget, Rect rect, State state)
    {
        state.Alpha *= widget.Alpha;
        if (state.Alpha <= 0f || widget.Scale == 0f)
            return;

        _state = state;
        var visible = state.Clip.Intersect(Widget.BoundsOf(rect, state.ToScreen));

        // Text may run out of its rectangle, even an empty one.
        if (widget.Enabled && (widget is Label ? rect.Width >= 0f : !IsEmpty(rect) && !IsEmpty(visible)))
            widget.Draw(this, rect);

        if (widget.Clips)
            state.Clip = visible;
        if (IsEmpty(state.Clip))
            return;

        if (widget is Image { Mode: ImageMode.Mask, Sprite: { } sprite })
            state.Mask = MaskOf(sprite, rect);

        for (var i = 0; i < widget.Owner.Children.Count; i++)
        {
            if (widget.ShownChild(i) is not { } child)
                continue;

            var toScreen = child.Resolve(rect, out var childRect) * state.ToScreen;
            Paint(child, childRect, state with { ToScreen = toScreen });
        }
    }

    private UiMask MaskOf(Sprite sprite, Rect rect)
    {
        Matrix3x2.Invert(Matrix3x2.CreateScale(rect.Size) * Matrix3x2.CreateTranslation(rect.Min) * _state.ToScreen, out var fromScreen);
        return new UiMask(SlotFor(sprite, rect.Size), fromScreen);
    }

    private uint Pack(Color color)
    {
        var alpha = Math.Clamp(color.A * _state.Alpha, 0f, 1f);
        return Channel(color.R) | (Channel(color.G) << 8) | (Channel(color.B) << 16) | (Channel(1f) << 24);

        uint Channel(float value) => Color.ToByte(MathF.Min(value, 1f) * alpha);
    }

    private record struct State(Matrix3x2 ToScreen, float Alpha, Rect Clip, UiMask? Mask);
}
