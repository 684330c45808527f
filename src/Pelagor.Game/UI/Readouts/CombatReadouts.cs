using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

/// <summary>Shows the fight where it happens. This file holds the numbers that rise from a hit and from loot.</summary>
public sealed partial class CombatReadouts : Widget
{
    private const int MostPopups = 30;
    private const float PopupLifetime = 1.1f;

    /// <summary>Alpha per second: a popup fades during its last third of a second.</summary>
    private const float FadeRate = 3f;

    private const float IconIndent = 42f;
    private const float AmountSize = 29f;
    private const float LootSize = 31f;
    private const float DamageSize = 25f;

    /// <summary>Seconds for which a poison number takes in further ticks, which would otherwise rise as a column of ones.</summary>
    private const float PoisonTallyTime = 0.6f;

    // In world units. A popup starts this far above its event and rises one unit a second.
    private const float StartHeight = 0.6f;
    private const float EmeraldLift = 0.8f;
    private const float ColumnWidth = 1.6f;
    private const float NumberHeight = 0.56f;
    private const float IconHeight = 0.66f;
    private const float CritHalfWidth = 2f;

    private static readonly Color PoisonColor = new(0.75f, 1f, 0.3f);

    private readonly NumberTexts _amounts = new(amount => amount.ToString(GameLanguage.Culture));
    private readonly NumberTexts _gains = new(amount => $"+{amount}");

    /// <summary>Oldest first.</summary>
    private readonly List<Popup> _alive = [];

    private readonly Stack<Popup> _free = [];
    private Popup? _lastProjectile;
    private Sprite? _goldIcon;
    private Sprite? _emeraldIcon;

    /// <summary>Under the rest of the HUD, which hides the numbers as it hides the creatures they rise from.</summary>
    public static CombatReadouts Create(Widget canvas)
    {
        var readouts = canvas.Add<CombatReadouts>("CombatReadouts");
        readouts.FollowsWorld = true;
        return readouts;
    }

    protected override void OnCreate() => (_goldIcon, _emeraldIcon) = (NavyTheme.Icon("Cur_Gold"), NavyTheme.Icon("Cur_Emerald"));

    protected override void OnEnable()
    {
        base.OnEnable();
        GameEvents.LootAwarded += OnLoot;
        Health.DamageApplied += OnDamage;
        GameEvents.CriticalHit += OnCritical;
        GameEvents.SpeciesDiscovered += OnDiscovery;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GameEvents.LootAwarded -= OnLoot;
        Health.DamageApplied -= OnDamage;
        GameEvents.CriticalHit -= OnCritical;
        GameEvents.SpeciesDiscovered -= OnDiscovery;
    }

    protected override void OnLateFrame(float dt)
    {
        RefreshPopups(dt);
        RefreshUnits();
    }

    private static void OnDiscovery(MobDefinition species, Vector3 point) =>
        GameEvents.RaiseAnnounce(GameLanguage.Format("collection.species.unlocked", "Коллекция: открыт вид «{0}»", species.LocalizedName));

    private void OnLoot(Vector3 point, int gold, int emeralds)
    {
        if (gold > 0)
            Show(point, _gains[gold], NavyTheme.Amber, _goldIcon);
        if (emeralds > 0)
            Show(point + Vector3.UnitY * EmeraldLift, _gains[emeralds], NavyTheme.Lamp, _emeraldIcon);
    }

    private void OnDamage(Health target, DamagePacket packet, int actual)
    {
        if (!packet.fromPlayer || actual <= 0)
            return;

        if (packet.origin == DamageOrigin.Poison)
        {
            TallyPoison(target, actual);
            return;
        }

        var popup = Show(target.Owner.Position, _amounts[actual], NavyTheme.Fg, null);
        if (packet.origin == DamageOrigin.Projectile)
            _lastProjectile = popup;
    }

    private void TallyPoison(Health target, int amount)
    {
        var tally = OpenTally(target) ?? Show(target.Owner.Position, "", PoisonColor, null);
        (tally.Poisoned, tally.PoisonDamage) = (target, tally.PoisonDamage + amount);
        tally.Label.Text = _amounts[tally.PoisonDamage];
    }

    private Popup? OpenTally(Health target)
    {
        foreach (var popup in _alive)
        {
            if (popup.Poisoned == target && popup.Age < PoisonTallyTime)
                return popup;
        }

        return null;
    }

    /// <summary>The crit layer shows this hit in its place, and the loot of the kill steps aside for its wide text.</summary>
    private void OnCritical(Vector3 point, int amount)
    {
        if (_lastProjectile?.Frame == Clock.Frame)
            _lastProjectile.Root.Shown = false;

        foreach (var popup in _alive)
        {
            if (popup.Frame == Clock.Frame && popup.Icon.Shown && MathF.Abs(popup.Point.X - point.X) < CritHalfWidth)
                popup.Point = popup.Point with { X = point.X - CritHalfWidth };
        }
    }

    private Popup Show(Vector3 point, string text, Color color, Sprite? icon)
    {
        if (_alive.Count >= MostPopups)
            Release(0);

        var popup = _free.Count > 0 ? _free.Pop() : new Popup(this);
        (popup.Point, popup.Age, popup.Frame) = (point, 0f, Clock.Frame);
        (popup.Poisoned, popup.PoisonDamage) = (null, 0);
        popup.Label.Text = text;
        popup.Label.Color = color;
        popup.Label.FontSize = icon is null ? DamageSize : LootSize;
        popup.Label.Align = icon is null ? Align.Center : Align.Left;
        popup.Label.Inset(icon is null ? 0f : IconIndent, 0f, 0f, 0f);
        popup.Icon.Sprite = icon;
        popup.Icon.Shown = icon is not null;
        popup.Root.Shown = true;
        MakeRoomFor(popup);
        _alive.Add(popup);
        return popup;
    }

    /// <summary>Lifts the popups that a new one would be written over, such as the number of the hit that dropped the loot.</summary>
    private void MakeRoomFor(Popup newcomer)
    {
        var below = newcomer;
        for (var i = _alive.Count - 1; i >= 0; i--)
        {
            var other = _alive[i];
            var (offset, room) = (other.Position - below.Position, other.Icon.Shown || below.Icon.Shown ? IconHeight : NumberHeight);
            if (!other.Root.Shown || MathF.Abs(offset.X) >= ColumnWidth || MathF.Abs(offset.Y) >= room)
                continue;

            other.Point += Vector3.UnitY * (room - offset.Y);
            below = other;
        }
    }

    private void RefreshPopups(float dt)
    {
        for (var i = _alive.Count - 1; i >= 0; i--)
        {
            var popup = _alive[i];
            popup.Age += dt;
            if (popup.Age >= PopupLifetime || !popup.Root.Shown)
            {
                Release(i);
                continue;
            }

            var place = Project(popup.Position);
            popup.Root.Position = place ?? Vector2.Zero;
            popup.Root.Alpha = place is null ? 0f : Maths.Clamp01((PopupLifetime - popup.Age) * FadeRate);
        }
    }

    private void Release(int index)
    {
        _alive[index].Root.Shown = false;
        _free.Push(_alive[index]);
        _alive.RemoveAt(index);
    }

    /// <summary>Where a point of the world is on this layer, if it is on screen.</summary>
    private Vector2? Project(Vector3 point) => ScreenView.Contains(point, 0f) ? Overlay.Project(this, point) : null;

    private sealed class Popup
    {
        public Popup(Widget layer)
        {
            Root = layer.Add("WorldPopup").Pin(Align.Center, Align.Bottom, 0f, 0f, 180f, 50f);
            Icon = NavyTheme.Picture(Root, "Icon", null).Pin(Align.Left, 0f, 0f, 34f, 34f);
            Label = NavyTheme.Label(Root, "Text", NavyTheme.Mono, AmountSize, NavyTheme.Fg).Outlined(2f);
        }

        public Widget Root { get; }

        public Image Icon { get; }

        public Label Label { get; }

        /// <summary>Where in the world it happened.</summary>
        public Vector3 Point { get; set; }

        public float Age { get; set; }

        /// <summary>The frame in which it was shown.</summary>
        public int Frame { get; set; }

        /// <summary>The creature whose poison ticks it adds up, if it is such a number.</summary>
        public Health? Poisoned { get; set; }

        public int PoisonDamage { get; set; }

        public Vector3 Position => Point + Vector3.UnitY * (StartHeight + Age);
    }
}
