/*
 * Draws one slot in one of two faces and switches between them. The constructor builds both groups
 * of widgets under one back plate, and Refresh asks CardSlots what the slot holds, shows the
 * matching group and fills it. A vacant slot is open, for sale or locked, depending on its index
 * against the number of open slots. Presses are passed out through the two callbacks, so the slot
 * itself changes nothing in the inventory.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

public sealed partial class BuffsPage
{
    /// <summary>One slot of the row: an installed card, an empty well, or a lock with or without a price.</summary>
    private sealed class SlotView
    {
        /// <summary>
        /// Shared by all slots, so that art, grade bar, heading and effect are placed against the
        /// same dividing line in each.
        /// </summary>
        private static readonly CardFace Face = new(TextShare: 0.3f, TextExtra: 62f);

        private readonly int _index;
        private readonly Widget _filled;
        private readonly Image _bar;
        private readonly Label _name;
        private readonly Label _grade;
        private readonly Label _effect;
        private readonly Widget _vacant;
        private readonly Image _icon;
        private readonly Label _hint;
        private readonly Button _buy;

        public SlotView(Widget row, int index, Action<int> onPressed, Action onBuy)
        {
            _index = index;
            Back = Panel(row, "Slot_" + index, "Navy_Inset");
            // The whole plate is the button, whether the slot is filled or not; the receiver has
            // to cope with an empty one.
            Button.On(Back, () => onPressed(index), ButtonFeedback.None);

            _filled = Back.Add("Filled");
            Art = Cover(_filled, "Art", null);
            // The art sits in a parent that frames it, so the parent is placed and not the image.
            Face.Above(Art.Parent!, sides: 12f, top: 12f);
            _bar = Face.Below(Solid(_filled, "GradeBar", Color.White), -3f, 2f, sides: 12f);
            var heading = Row(Face.Below(_filled.Add("Heading"), 6f, 42f, sides: 16f), 14f);
            _name = Label(heading, "Name", BodyBold, 28f, Fg, Align.Center);
            _grade = Label(heading, "Grade", NavyTheme.Body, 22f, Dim, Align.Center);
            _effect = Face.Rest(Label(_filled, "Effect", NavyTheme.Body, 24f, Fg, Align.Center), 42f, sides: 12f).ShrinkTo(16f);

            _vacant = Back.Add("Vacant");
            _icon = Picture(_vacant, "Icon", null).Stretch(new(0.3f, 0.52f), new(0.7f, 0.88f));
            _hint = Label(_vacant, "Hint", NavyTheme.Body, 24f, Dim, Align.Center).Band(0.34f, 0.5f, 10f);
            var holder = _vacant.Add("BuyHolder").Stretch(new(0.1f, 0.08f), new(0.9f, 0.08f), default, new(0f, 70f));
            _buy = Key(holder, "Buy", KeyStyle.Amber, GameLanguage.Get("unlock.2", "Открыть"), 24f, UiCurrency.Emeralds.Icon);
            _buy.OnClick(onBuy);
        }

        public Image Back { get; }

        public Image Art { get; }

        /// <summary>
        /// The category comes in with each call and is not stored, so the same views can serve
        /// another category.
        /// </summary>
        public void Refresh(CardCategory category)
        {
            var installed = CardSlots.CardIn(category, _index);
            SetSprite(Back, installed is null ? "Navy_Inset" : "Navy_Plate");
            _filled.Shown = installed is not null;
            _vacant.Shown = installed is null;
            // Null does not match the pattern, so this branch agrees with the two Shown flags
            // above.
            if (installed is var (card, grade))
                ShowCard(card, grade);
            else
                ShowVacancy(CardInventory.Unlocked(category), CardInventory.NextSlotPrice(category));
        }

        private void ShowCard(CardDefinition card, CardGrade grade)
        {
            SetCover(Art, Buff(card.id));
            _name.Text = card.LocalizedTitle;
            _effect.Text = card.EffectText(grade);
            _grade.Text = CardDefinition.GradeTitle(grade);
            _grade.Color = _bar.Color = GradeColor(grade);
        }

        /// <summary>
        /// With two open slots and a price of 50, indices 0 and 1 are open, index 2 is for sale,
        /// and index 3 says that it opens after slot 3.
        /// </summary>
        private void ShowVacancy(int openSlots, int price)
        {
            var isOpen = _index < openSlots;
            // Only the first locked slot can be sold, and only if the price is not negative.
            var forSale = _index == openSlots && price >= 0;
            _icon.Sprite = NavyTheme.Sprite(isOpen ? "Navy_Plus" : "Navy_Lock");
            _hint.Text = isOpen ? GameLanguage.Get("empty.slot.2", "Свободный слот")
                : forSale ? GameLanguage.Get("locked", "Закрыт")
                : GameLanguage.Get("unlocks.after.slot", "Откроется после слота ") + (openSlots + 1);
            // Hides the key in open slots and in those further on. The caption below is written
            // regardless, so a negative price can get into it but is not seen.
            _buy.Widget.Shown = forSale;
            // The key of a slot for sale stays visible away from the base, but cannot be pressed
            // there.
            _buy.Interactable = CardInventory.Available && BaseStation.PlayerAtBase;
            SetCaption(_buy, GameLanguage.Get("unlock", "Открыть · ") + price);
        }
    }
}
