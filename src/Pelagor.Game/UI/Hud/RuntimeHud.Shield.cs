using Pelagor.Engine.UI;
using Pelagor.Gear;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

// The barrier card's gauge beside the status panel: how far the next charge is, and how many are ready.
public sealed partial class RuntimeHud
{
    private static readonly Color ChargingColor = new(0.35f, 0.42f, 0.4f, 0.9f);
    private static readonly Color ShieldReadyColor = new(0.3f, 0.85f, 1f, 0.95f);
    private static readonly Color ShieldPlateColor = new(0.04f, 0.06f, 0.06f);

    private Widget _shieldRoot = null!;
    private Image _shieldFill = null!;
    private Label _shieldCount = null!;

    /// <summary>At full size: any smaller and its count cannot be read in a small window.</summary>
    private void CreateShieldIndicator(Widget panel)
    {
        _shieldRoot = UiFactory.Shape(panel, "ShieldIndicator", HudIcons.Circle, ShieldPlateColor.WithAlpha(0.95f))
            .Pin(Align.Right, Align.Left, 8f, 0f, 64f, 64f).Hidden();
        _shieldFill = UiFactory.Shape(_shieldRoot, "Fill", HudIcons.Circle, ChargingColor).Fill(5f);
        _shieldFill.Mode = ImageMode.Radial;
        UiFactory.Shape(_shieldRoot, "Core", HudIcons.Circle, ShieldPlateColor).Fill(12f);
        _shieldCount = NavyTheme.Label(_shieldRoot, "Count", NavyTheme.Mono, 24f, NavyTheme.Fg, Align.Center);
    }

    private void UpdateShieldIndicator()
    {
        var gear = GearSystem.Instance is { ShieldEquipped: true } equipped ? equipped : null;
        _shieldRoot.Shown = gear is not null;
        if (gear is null)
            return;

        _shieldFill.Amount = gear.ShieldProgress;
        _shieldFill.Color = gear.ShieldReady ? ShieldReadyColor : ChargingColor;
        _shieldCount.SetNumber(gear.ShieldCharges);
    }
}
