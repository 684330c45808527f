/*
 * Builds the panel that shows the hull's health and keeps it current. CreateStatusPanel makes the
 * widgets, then FollowHealth subscribes to the boat's Health, so the bar and number change by
 * event, while UpdateStatusPanel polls each frame whether to show the panel. The cargo label made
 * here gets its text from UpdateWallet.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The panel at the bottom of the screen: the hull's health and the hold.
public sealed partial class RuntimeHud
{
    private Health? _playerHealth;
    private Widget _playerStatus = null!;
    private Widget _hpFill = null!;
    private Label _hpText = null!;

    /// <summary>Fills a bar from the left by the share of health that is left.</summary>
    private static void ShowHealth(Widget fill, Health health) =>
        fill.AnchorMax = new Vector2(health.Max > 0 ? Maths.Clamp01((float)health.Current / health.Max) : 0f, 1f);

    private void CreateStatusPanel()
    {
        _playerStatus = NavyTheme.Panel(_safe, "PlayerStatus", "Navy_Panel").Pin(Align.Bottom, 0f, Inset, 360f, 120f);
        var bar = NavyTheme.Panel(_playerStatus, "HpBar", "Navy_Inset").Stretch(new(0f, 0.55f), Vector2.One, new(12f, 0f), new(-12f, -12f));
        var fillArea = bar.Add("FillArea").Fill(5f);
        _hpFill = NavyTheme.Solid(fillArea, "Fill", NavyTheme.Danger);
        _hpText = NavyTheme.Label(fillArea, "HpText", NavyTheme.Mono, 23f, NavyTheme.Fg, Align.Center);
        _cargoText = MoneyCounter(_playerStatus, "Cargo", Align.Bottom, new(0f, 30f), new(334f, 44f), GoldIcon);
        CreateShieldIndicator(_playerStatus);

        // Last, since it calls OnHealthChanged at once, which writes to the bar and label made
        // above.
        FollowHealth();
    }

    private void FollowHealth()
    {
        if (_boat?.Get<Health>() is not { } health)
            return;

        _playerHealth = health;
        health.Changed += OnHealthChanged;
        _unsubscribe += () => health.Changed -= OnHealthChanged;
        // Draws the starting values without waiting for a first change.
        OnHealthChanged(health);
    }

    private void OnHealthChanged(Health health)
    {
        ShowHealth(_hpFill, health);
        // Damage past zero still reads as 0: -5 of 100 gives "0 / 100".
        _hpText.Text = $"{Math.Max(0, health.Current)} / {health.Max}";
    }

    /// <summary>
    /// With no Health found the field stays null, which counts as not dead, so the panel stays up.
    /// </summary>
    private void UpdateStatusPanel() => _playerStatus.Shown = _playerHealth is not { IsDead: true };
}
