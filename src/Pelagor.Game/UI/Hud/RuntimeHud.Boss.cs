/*
 * Shows one boss's name and health, driven by events. Activation attaches the bar to that boss's
 * health and fills it in, later health changes redraw the fill, and a defeat detaches and hides
 * it. The bar's position is set elsewhere, by StackPlates calling PlaceBossBar while the bar is
 * shown.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The name and health of the boss that woke last.
public sealed partial class RuntimeHud
{
    private Widget _bossBar = null!;
    private Widget _bossFill = null!;
    private Label _bossNameText = null!;
    /// <summary>
    /// The health the bar is subscribed to, or null. Change it only through FollowBossHealth, which
    /// keeps the subscription in step.
    /// </summary>
    private Health? _bossHealth;

    private void CreateBossBar()
    {
        _bossBar = NavyTheme.Panel(_safe, "BossBar", "Navy_Panel").Pin(Align.Top, 0f, -Inset, 650f, 104f).Hidden();
        _bossNameText = NavyTheme.Label(_bossBar, "BossName", NavyTheme.Head, 26f, NavyTheme.Amber, Align.Center)
            .AlongTop(12f, 48f, 20f, 20f);
        var bar = NavyTheme.Panel(_bossBar, "Bar", "Navy_Inset").AlongBottom(16f, 54f, 20f, 20f);
        _bossFill = NavyTheme.Solid(bar.Add("FillArea").Fill(6f), "Fill", NavyTheme.Danger);

        GameEvents.BossActivated += OnBossActivated;
        GameEvents.BossDefeated += OnBossDefeated;
        _unsubscribe += () =>
        {
            GameEvents.BossActivated -= OnBossActivated;
            GameEvents.BossDefeated -= OnBossDefeated;
            // Drops the subscription on the boss as well, which is separate from the two global
            // events.
            FollowBossHealth(null);
        };
    }

    /// <summary>At the top edge, or under the bank's panel while any of that shows: always lower, it meets the new-goal card.</summary>
    private void PlaceBossBar() =>
        _bossBar.Position = -Vector2.UnitY * (_resources.Alpha > 0f ? Inset + _resources.Height + PlateGap : Inset);

    private void OnBossActivated(BossController boss)
    {
        if (boss.Definition.archetype == BossArchetype.Megalodon)
            DropPredatorWarning();

        FollowBossHealth(boss.Health);
        // The pattern matches a name with at least one character, so both null and an empty name
        // fall back to the general word.
        var name = boss.Definition.LocalizedName is [_, ..] own ? own : GameLanguage.Get("boss", "Босс");
        _bossNameText.Text = name.ToUpperInvariant();
        _bossBar.Shown = true;
        // Draws the starting health at once, since the subscription reports only later changes.
        OnBossHealthChanged(boss.Health);
    }

    private void OnBossDefeated(BossController boss)
    {
        FollowBossHealth(null);
        _bossBar.Shown = false;
    }

    private void FollowBossHealth(Health? health)
    {
        // Detaches from the earlier boss first, so a second activation does not leave two bosses
        // writing to one bar. Passing null only detaches.
        _bossHealth?.Changed -= OnBossHealthChanged;
        _bossHealth = health;
        _bossHealth?.Changed += OnBossHealthChanged;
    }

    private void OnBossHealthChanged(Health health) => ShowHealth(_bossFill, health);
}
