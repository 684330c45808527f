/*
 * Draws a warning line that Show starts and OnFrame keeps stretched between the two objects until
 * the time runs out, the target dies or Cancel is called. A non-null target is what marks the line
 * as showing. The renderer is made on first use and afterwards only switched on and off.
 */
using Pelagor.Core;

namespace Pelagor.Mobs.Attacks;

/// <summary>The throbbing line from a creature to the boat that warns of an attack. It thickens as the attack nears.</summary>
public sealed class MobAttackTelegraph : Component
{
    private const float FirstWidth = 0.06f;
    private const float LastWidth = 0.22f;
    private const float Throb = 0.35f;
    private const float ThrobRate = 24f;
    private const float AlphaAtCreature = 0.2f;
    private const int SortingOrder = 20;

    private static readonly Material TelegraphMaterial = Material.Sprite("Runtime_MobAttackTelegraph");

    private LineRenderer? _line;
    private SceneObject? _target;
    private float _remaining;
    private float _duration;

    public bool IsShowing => _target is not null;

    public void Show(SceneObject? target, float duration, Color color)
    {
        // A refused call leaves a line already showing as it was, and a positive duration keeps
        // UpdateLine from dividing by zero.
        if (duration <= 0f || target is null)
            return;

        _target = target;
        _remaining = _duration = duration;
        var line = EnsureLine();
        (line.StartColor, line.EndColor, line.Enabled) = (color.WithAlpha(AlphaAtCreature), color, true);
        UpdateLine(line, target);
    }

    public void Cancel()
    {
        _target = null;
        _remaining = 0f;
        _line?.Enabled = false;
    }

    protected override void OnFrame(float dt)
    {
        if (_target is null)
            return;
        // Tested before the line is updated, so the position of a dead target is not read.
        if (_remaining <= 0f || !_target.IsAlive)
        {
            Cancel();
            return;
        }

        _remaining -= dt;
        UpdateLine(EnsureLine(), _target);
    }

    private LineRenderer EnsureLine()
    {
        if (_line is null)
        {
            _line = LineRenderer.AddTo(Owner, TelegraphMaterial);
            (_line.RoundEnds, _line.SortingOrder) = (true, SortingOrder);
        }

        return _line;
    }

    private void UpdateLine(LineRenderer line, SceneObject target)
    {
        (line.Points[0], line.Points[1]) = (Owner.Position, target.Position);
        // Halfway through, the base width is 0.14, and the throb swings it between about 0.091 and
        // 0.189.
        var width = Maths.Lerp(FirstWidth, LastWidth, 1f - _remaining / _duration);
        line.SetWidth(width * (1f + Throb * MathF.Sin(Clock.Phase(ThrobRate))));
    }
}
