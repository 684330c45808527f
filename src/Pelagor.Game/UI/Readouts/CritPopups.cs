/*
 * Turns critical hit events into short-lived labels that rise, shrink to normal size and fade.
 * While the widget is enabled, an event calls Show, which takes a label from the free stack or
 * makes one and appends it to the list of live popups. The late frame step ages, places and styles
 * those, then hands a finished one's label back to the stack through Release.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>The large text that leaps out of a critical hit.</summary>
public sealed class CritPopups : Widget
{
    private const int MaxAlive = 12;
    private const float Lifetime = 0.9f;

    // In world units.
    private const float StartHeight = 0.6f;
    private const float Rise = 1.6f;

    // As shares of the lifetime.
    private const float SettledAt = 1f / 6f;
    private const float FadesFrom = 0.6f;

    private const float StartScale = 1.5f;

    private readonly NumberTexts _texts = new(damage => GameLanguage.Get("crit", "КРИТ! ") + damage);

    /// <summary>Oldest first.</summary>
    private readonly List<Popup> _alive = [];

    private readonly Stack<Label> _free = [];

    /// <summary>Under the rest of the HUD, as the world is.</summary>
    public static CritPopups Create(Widget canvas)
    {
        var popups = canvas.Add<CritPopups>("CritPopups");
        popups.FollowsWorld = true;
        return popups;
    }

    public void Show(Vector3 position, int damage)
    {
        // New popups go on the end, so index 0 is the oldest and the thirteenth pushes it out
        // early.
        if (_alive.Count >= MaxAlive)
            Release(0);

        var label = _free.Count > 0 ? _free.Pop() : CreateLabel();
        label.Text = _texts[damage];
        label.Shown = true;
        _alive.Add(new Popup(label, position + new Vector3(Chance.Range(-0.4f, 0.4f), Chance.Range(0f, 0.3f), 0f), Age: 0f));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GameEvents.CriticalHit += Show;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameEvents.CriticalHit -= Show;
    }

    protected override void OnLateFrame(float dt)
    {
        // Runs backwards because Release removes the current entry, which shifts the later ones
        // down.
        for (var i = _alive.Count - 1; i >= 0; i--)
        {
            // A popup is an immutable struct, so the aged copy must be stored back or its age
            // would stay at zero.
            var (label, world, age) = _alive[i] = _alive[i] with { Age = _alive[i].Age + dt };
            var t = age / Lifetime;
            if (t >= 1f || ScreenView.Camera is null)
            {
                Release(i);
                continue;
            }

            var place = Overlay.Project(this, world + Vector3.UnitY * (StartHeight + Rise * t));
            label.Position = place ?? Vector2.Zero;
            // The shrink from 1.5 to 1 takes a sixth of 0.9 s, or 0.15 s; fading starts at 0.54 s.
            label.Scale = Maths.Lerp(StartScale, 1f, t / SettledAt);
            label.Alpha = place is null ? 0f : 1f - Maths.Progress(FadesFrom, 1f, t);
        }
    }

    private Label CreateLabel() =>
        NavyTheme.Label(this, "Crit", NavyTheme.Head, 40f, NavyTheme.Amber, Align.Center).Pin(Align.Center, 0f, 0f, 320f, 60f).Outlined(2f);

    private void Release(int index)
    {
        _alive[index].Label.Shown = false;
        _free.Push(_alive[index].Label);
        _alive.RemoveAt(index);
    }

    private readonly record struct Popup(Label Label, Vector3 World, float Age);
}
