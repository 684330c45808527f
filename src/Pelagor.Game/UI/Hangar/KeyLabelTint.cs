/*
 * Recolours a button's caption and icon when its Interactable flag changes. Configure picks the
 * lit colour from the key style and paints at once; from then on each late frame compares the flag
 * with the one last painted and calls Apply only when they differ.
 */
using Pelagor.Engine.UI;

namespace Pelagor.UI.Hangar;

/// <summary>Keeps a key's caption and icon in step with whether the key can be pressed.</summary>
public sealed class KeyLabelTint : Component
{
    private const float DisabledIconAlpha = 0.35f;

    private static readonly Color DisabledCaption = Color.Bytes(93, 105, 101);

    private Button? _button;
    private Label? _label;
    private Color _on;
    private bool _last;
    private Image? _icon;

    public void Configure(Button button, Label label, NavyTheme.KeyStyle style, Image? icon = null)
    {
        (_button, _label, _icon) = (button, label, icon);
        _on = style switch
        {
            NavyTheme.KeyStyle.Amber => NavyTheme.Ink,
            NavyTheme.KeyStyle.Green => Color.Bytes(8, 32, 10),
            NavyTheme.KeyStyle.Red => Color.White,
            _ => NavyTheme.Amber,
        };
        Apply();
    }

    public void Apply()
    {
        if (_button is null)
            return;

        _last = _button.Interactable;
        _label?.Color = _last ? _on : DisabledCaption;
        _icon?.Color = Color.White.WithAlpha(_last ? 1f : DisabledIconAlpha);
    }

    protected override void OnLateFrame(float dt)
    {
        // Before Configure the left side is null, which differs from false, so Apply is called and
        // returns at its null check.
        if (_button?.Interactable != _last)
            Apply();
    }
}
