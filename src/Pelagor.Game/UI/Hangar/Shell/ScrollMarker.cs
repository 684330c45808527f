using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>A thin line beside a scroll view that shows how much there is, and where the view stands. It cannot be dragged.</summary>
public sealed class ScrollMarker : Component
{
    private const float Gap = 5f;
    private const float Thickness = 5f;

    private ScrollView _view = null!;
    private Axis _axis;
    private Image _track = null!;
    private Image _thumb = null!;

    /// <summary>Fills a widget with a scrolling "Viewport", and draws the marker just under it or to its right.</summary>
    public static ScrollView MarkedView(Widget frame, Axis axis, float wheelStep = ScrollView.UsualWheelStep)
    {
        var view = ScrollView.On(frame.Add("Viewport"), axis, wheelStep);
        var track = NavyTheme.Solid(frame, "ScrollMarker", Color.White.WithAlpha(0.07f)).Hidden();
        if (axis == Axis.Horizontal)
            track.AlongBottom(-Gap - Thickness, -Gap);
        else
            track.Stretch(Vector2.UnitX, Vector2.One, new(Gap, 0f), new(Gap + Thickness, 0f));

        var thumb = NavyTheme.Solid(track, "Thumb", NavyTheme.Dim.WithAlpha(0.6f));
        view.Owner.Add(new ScrollMarker { _view = view, _axis = axis, _track = track, _thumb = thumb });
        return view;
    }

    protected override void OnLateFrame(float dt)
    {
        _track.Shown = _view.Range >= 1f;
        if (!_track.Shown)
            return;

        var length = _axis == Axis.Horizontal ? _view.Content.Width : _view.Content.Height;
        var (before, after) = (_view.Offset / length, (_view.Range - _view.Offset) / length);
        _thumb.AnchorMin = _axis == Axis.Horizontal ? new(before, 0f) : new(0f, after);
        _thumb.AnchorMax = _axis == Axis.Horizontal ? new(1f - after, 1f) : new(1f, 1f - before);
    }
}
