using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>The hangar's one ticking part: it hosts the animations and hides the toast, all in real time.</summary>
public sealed class HangarAnimator : Component
{
    private Widget? _target;
    private double _hideAt;

    /// <summary>The real seconds that have passed, one value a frame from 0 until just short of the duration.</summary>
    public static IEnumerable<float> Frames(float duration)
    {
        for (var t = 0f; t < duration; t += Clock.RealDelta)
            yield return t;
    }

    /// <summary>A later call takes the place of a pending one.</summary>
    public void HideAfter(Widget target, float seconds) => (_target, _hideAt) = (target, Clock.RealTime + seconds);

    protected override void OnFrame(float dt)
    {
        if (_target is null || Clock.RealTime < _hideAt)
            return;

        _target.Shown = false;
        _target = null;
    }
}
