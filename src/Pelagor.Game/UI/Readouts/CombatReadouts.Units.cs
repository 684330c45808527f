using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// A health bar on every hurt creature, and a ring on one creature of a species that is not in the collection yet.
public sealed partial class CombatReadouts
{
    private const int MostUnits = 100;

    private readonly Dictionary<MobAI, UnitView> _units = [];
    private readonly Stack<UnitView> _freeUnits = [];
    private MobAI? _unknownTarget;

    private void RefreshUnits()
    {
        // The ring stays on its creature while it can, so that it does not hop about in a shoal.
        if (!IsUnknownVisible(_unknownTarget))
            _unknownTarget = UnknownNearestTheMiddle();

        foreach (var (mob, view) in _units)
        {
            if (PlaceOfReadout(mob) is not null)
                continue;

            view.Root.Shown = false;
            _freeUnits.Push(view);
            _units.Remove(mob);
        }

        foreach (var mob in MobAI.Active)
        {
            if (PlaceOfReadout(mob) is { } place)
                ViewOf(mob)?.Show(place, mob.Life, ringed: mob == _unknownTarget);
        }
    }

    /// <summary>None for a creature that has nothing to show, or is not on screen.</summary>
    private Vector2? PlaceOfReadout(MobAI mob) =>
        mob is { IsRunning: true, Definition: not null, Life.IsDead: false } && (mob == _unknownTarget || mob.Life.Current < mob.Life.Max)
            ? Project(mob.Owner.Position)
            : null;

    private UnitView? ViewOf(MobAI mob)
    {
        if (!_units.TryGetValue(mob, out var view) && _units.Count < MostUnits)
            view = _units[mob] = _freeUnits.Count > 0 ? _freeUnits.Pop() : new UnitView(this);
        return view;
    }

    private bool IsUnknownVisible(MobAI? mob) =>
        mob is { IsRunning: true, Definition: { } species, Life.IsDead: false }
        && Bestiary.Instance?.IsDiscovered(species) == false
        && Project(mob.Owner.Position) is not null;

    private MobAI? UnknownNearestTheMiddle()
    {
        if (ScreenView.Camera is not { } camera)
            return null;

        MobAI? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var mob in MobAI.Active)
        {
            if (!IsUnknownVisible(mob))
                continue;

            var distance = Vector2.DistanceSquared(camera.WorldToViewport(mob.Owner.Position).XY, new Vector2(0.5f));
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (mob, distance);
        }

        return nearest;
    }

    private sealed class UnitView
    {
        private static readonly Color RingColor = new(1f, 0.77f, 0.2f, 0.7f);
        private static readonly Color BarColor = new(0.03f, 0.06f, 0.08f, 0.9f);

        private readonly Image _ring;
        private readonly Label _unknown;
        private readonly Image _hp;
        private readonly Image _fill;

        public UnitView(Widget layer)
        {
            // Behind the numbers, which are on the same layer.
            Root = layer.Add("UnitReadout").Pin(Align.Center, 0f, 0f, 130f, 130f);
            Root.SendToBack();
            _ring = UiFactory.Shape(Root, "UnknownRing", HudIcons.Ring, RingColor);
            // Out past the ring's line, whose amber would swallow a small mark.
            _unknown = NavyTheme.Label(Root, "Unknown", NavyTheme.Head, 38f, NavyTheme.Amber, Align.Center, "?")
                .Pin(Align.TopRight, 10f, 14f, 34f, 44f).Outlined();
            _hp = NavyTheme.Solid(Root, "PartialHp", BarColor).Pin(Align.Bottom, Align.Top, 0f, -8f, 110f, 14f);
            _fill = NavyTheme.Solid(_hp.Add("FillArea").Fill(2f), "Fill", NavyTheme.Danger);
        }

        public Widget Root { get; }

        public void Show(Vector2 place, Health health, bool ringed)
        {
            Root.Shown = true;
            Root.Position = place;
            _ring.Shown = _unknown.Shown = ringed;
            _hp.Shown = health.Current < health.Max;
            _fill.AnchorMax = new Vector2((float)health.Current / Math.Max(1, health.Max), 1f);
        }
    }
}
