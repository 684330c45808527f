using Pelagor.Core;
using Pelagor.Mobs;

namespace Pelagor.UI;

// The two dialogs that stop the dive: the revive decision and the end of the demo.
public sealed partial class RuntimeHud
{
    /// <summary>Real seconds from a boss's defeat to the dialog, so that the player sees it die.</summary>
    private const float DemoEndDelay = 2.5f;

    private RevivePanel _revivePanel = null!;
    private DemoEndPanel _demoEndPanel = null!;
    private float? _demoEndTimer;

    /// <summary>The dialog does not open over another pause: behind a mini-game it would not even be seen.</summary>
    private bool DemoEndMustWait => _revivePanel.IsOpen || Clock.Scale <= 0f;

    private void CreateDialogs()
    {
        _revivePanel = RevivePanel.Create(_canvas);
        _demoEndPanel = DemoEndPanel.Create(_canvas);

        GameEvents.ReviveOffered += OnReviveOffered;
        _unsubscribe += () => GameEvents.ReviveOffered -= OnReviveOffered;
        GameEvents.BossDefeated += StartDemoEndCountdown;
        _unsubscribe += () => GameEvents.BossDefeated -= StartDemoEndCountdown;
    }

    private void OnReviveOffered(ReviveOffer offer) => _revivePanel.Show(offer);

    private void StartDemoEndCountdown(BossController boss) => _demoEndTimer = DemoEndDelay;

    private void UpdateDemoEndCountdown(float realDt)
    {
        if (_demoEndTimer is null || DemoEndMustWait)
            return;

        _demoEndTimer -= realDt;
        if (_demoEndTimer > 0f)
            return;

        _demoEndTimer = null;
        _demoEndPanel.Show();
    }
}
