/*
 * Draws one ability key and passes its trigger to the card runtime. Show assigns a card, or hides
 * the key when there is none; the owner then calls Refresh each late frame for the slots in use,
 * and Fire when a press or an aimed release should trigger. Apart from the assigned effect, the
 * slot stores no ability state: readiness and cooldown are asked of the runtime each time. A
 * missing runtime is accepted and leaves the key looking blocked.
 */
using Pelagor.Cards;
using Pelagor.Engine.UI;
using Pelagor.UI.Hangar;

namespace Pelagor.UI;

public sealed partial class AbilityButtons
{
    /// <summary>One key: the card's picture in a rim, under a shade that sweeps away as the ability recharges.</summary>
    private sealed class Slot
    {
        private const float IconInset = 7f;
        private const float PressScale = 0.88f;
        /// <summary>
        /// Scale regained per second: the 0.12 lost in a press comes back in about 0.14 seconds.
        /// </summary>
        private const float SpringBackPerSecond = 0.87f;

        private static readonly Color RimReady = NavyTheme.Amber;
        private static readonly Color RimCharging = new(0.35f, 0.42f, 0.40f, 0.95f);
        private static readonly Color Shade = new(0f, 0.02f, 0.05f, 0.68f);
        private static readonly Color IconLocked = new(0.55f, 0.55f, 0.55f);

        private readonly Image _icon;
        private readonly Image _cooldown;
        private readonly Label _seconds;

        public Slot(Widget parent, int index)
        {
            var center = Offset(index);
            Rim = UiFactory.Shape(parent, "Ability_" + index, HudIcons.Circle, RimCharging)
                .Pin(Align.BottomRight, Align.Center, center.X, center.Y, ButtonSize, ButtonSize);
            Rim.TakesPointer = true;

            // The picture and the shade are children of this mask, which cuts both to the circle
            // inside the rim. The seconds hang on the rim instead, outside the mask.
            var mask = UiFactory.Shape(Rim, "Mask", HudIcons.Circle, Color.White).Fill(IconInset);
            mask.Mode = ImageMode.Mask;
            _icon = NavyTheme.Cover(mask, "Icon", null);
            _cooldown = UiFactory.Shape(mask, "Cooldown", HudIcons.Circle, Shade).Fill();
            _cooldown.Mode = ImageMode.Radial;

            _seconds = NavyTheme.Label(Rim, "Seconds", NavyTheme.Mono, 40f, NavyTheme.Fg, Align.Center).Fill(4f);
            (_seconds.Outline, _seconds.OutlineWidth) = (Color.Black.WithAlpha(0.85f), 2f);
        }

        public Image Rim { get; }

        public CardEffect Effect { get; private set; }

        /// <summary>
        /// Visibility is part of the test because a hidden key keeps the effect of its last card.
        /// AbilityButtons drops a running aim once this turns false.
        /// </summary>
        public bool Aimable => Rim.Shown && Effect == CardEffect.Torpedo;

        /// <summary>Without a card the key is hidden.</summary>
        public void Show(CardDefinition? card)
        {
            // With no card the method stops after this, leaving the old effect and picture in
            // place behind the hidden rim.
            Rim.Shown = card is not null;
            if (card is null)
                return;

            Effect = card.effect;
            NavyTheme.SetCover(_icon, NavyTheme.Buff(card.id));
        }

        public void Fire(CardRuntime? runtime, Vector3? direction)
        {
            // The key dips only if the trigger was accepted; a null runtime or a refusal leaves it
            // still. A null direction means the shot was not aimed.
            if (runtime?.Trigger(Effect, direction) == true)
                Rim.Scale = PressScale;
        }

        /// <summary>
        /// The caller passes the real frame time, so the key springs back at the same speed when
        /// the game clock is slowed.
        /// </summary>
        public void Refresh(CardRuntime? runtime, float realDelta)
        {
            var ready = runtime?.CanTrigger(Effect) == true;
            // Stays 0 without a runtime, which together with not being ready covers the whole key
            // with the shade.
            var left = runtime?.Cooldown(Effect) ?? 0f;
            Rim.Scale = Maths.Approach(Rim.Scale, 1f, SpringBackPerSecond * realDelta);
            Rim.Color = ready ? RimReady : RimCharging;
            _icon.Color = ready ? Color.White : IconLocked;

            // Not ready with nothing to wait for means blocked: the boat is sunk, or in a base.
            _cooldown.Amount = !ready && left <= 0f ? 1f : Maths.Progress(0f, runtime?.CooldownDuration(Effect) ?? 0f, left);
            // Rounded up, so 0.2 seconds left still reads 1 and a charging key does not show 0.
            if (left > 0f)
                _seconds.SetNumber(Maths.Ceiling(left));
            else
                _seconds.Text = "";
        }
    }
}
