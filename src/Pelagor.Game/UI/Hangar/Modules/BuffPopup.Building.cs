/*
 * Builds the card popup once and refills its slot list on demand. Build makes the dimmer, the
 * card, its texts and two keys, and stores what Refresh will later write to. ShowChoices lays the
 * slot list over the lower part of the card, and a press on a row goes to Install with that slot's
 * index.
 */
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Engine.UI;
using static Pelagor.UI.Hangar.NavyTheme;

namespace Pelagor.UI.Hangar;

// The popup's widgets, made when it is first shown, and the list of slots to replace.
public sealed partial class BuffPopup
{
    /// <summary>The top of the slot list above the card's bottom edge; the grade line ends at 320.</summary>
    private const float ChoicesTop = 312f;

    /// <summary>
    /// Three rows just fit: the list is 312 - 24 = 288 high, 260 inside its padding, and the
    /// heading, three rows and three gaps take 34 + 198 + 24 = 256.
    /// </summary>
    private const float ChoiceHeight = 66f;

    private Widget? _root;
    private Label _title = null!;
    private Image _art = null!;
    private Image _gradeBar = null!;
    private Label _grade = null!;
    private Label _effect = null!;
    private Label _count = null!;
    private Button _merge = null!;
    private Button _primary = null!;
    private Widget _choices = null!;

    private Widget Build()
    {
        var root = ctx.Overlay.Add("BuffPopup");
        // A press on the dimmer closes the popup. The card takes the pointer itself, so that a
        // press on its bare parts does not count as one outside.
        Button.On(Solid(root, "Dim", Dimmer), Hide, ButtonFeedback.None);
        var card = Panel(root, "Card", "Navy_Panel", takesPointer: true).Pin(Align.Center, 0f, 0f, 640f, 840f);
        var close = Key(card.Add("CloseHolder").Pin(Align.TopRight, -26f, -26f, 64f, 64f), "Close", KeyStyle.Red, "✕", 30f).OnClick(Hide);
        EscapeKey.On(root, close);
        _title = Title(card, "", 36f).AlongTop(30f, 94f, 40f, 100f);
        _art = Cover(Panel(card, "ArtFrame", "Navy_Inset").AlongTop(108f, 470f, 34f, 34f), "Art", null);
        _art.Parent!.Fill(8f);
        _gradeBar = Solid(card, "GradeSquare", Color.White).Pin(Align.TopLeft, Align.Left, 40f, -500f, 18f, 18f);
        _grade = Label(card, "Grade", NavyTheme.Body, 26f, Dim).AlongTop(480f, 520f, 70f, 40f);
        _effect = Label(Panel(card, "Effect", "Navy_Plate").AlongTop(536f, 660f, 34f, 34f), "Text", NavyTheme.Body, 26f, Fg).Fill(18f);
        _count = Label(card, "Count", NavyTheme.Body, 22f, Dim).AlongTop(666f, 700f, 40f, 40f);

        // The keys split the width at 0.42 with a gap of 12. On the card's 640 units the merge key
        // spans about 34 to 263 and the primary key 275 to 606.
        var mergeHolder = card.Add("MergeHolder").Stretch(Vector2.Zero, new(0.42f, 0f), new(34f, 30f), new(-6f, 104f));
        _merge = Key(mergeHolder, "Merge", KeyStyle.Green, "3 → 1", 26f).OnClick(Merge);
        var primaryHolder = card.Add("PrimaryHolder").Stretch(new(0.42f, 0f), Vector2.UnitX, new(6f, 30f), new(-34f, 104f));
        _primary = Key(primaryHolder, "Primary", KeyStyle.Amber, "", 28f).OnClick(Primary);

        // It stops short of the grade line, and covers the effect and the keys whole; three slots still fit.
        _choices = Panel(card, "Choices", "Navy_Inset", takesPointer: true).AlongBottom(24f, ChoicesTop, 24f, 24f);
        _choices.Layout = new Column(8f) { Padding = new Edges(14f), ExpandWidth = true };
        return root;
    }

    private void ShowChoices()
    {
        // Rows carry captions and states of the moment, so they are made anew each time; without
        // this the old ones would pile up.
        _choices.DestroyChildren();
        var question = GameLanguage.Get("which.card.do.you.want.to", "Какую карточку снять?");
        Label(_choices, "Head", NavyTheme.Body, 24f, Dim, Align.Center, question).Sized(height: 34f);
        foreach (var index in Enumerable.Range(0, CardInventory.Unlocked(_card.category)))
        {
            // The pattern does not match null, which is how an empty slot gets its own caption.
            var caption = CardSlots.CardIn(_card.category, index) is var (card, grade)
                ? $"{card.LocalizedTitle} · {CardDefinition.GradeTitle(grade)}"
                : GameLanguage.Get("empty.slot", "Пустой слот");
            var key = Key(_choices.Add("Choice_" + index).Sized(height: ChoiceHeight), "Key", KeyStyle.Steel, caption, 22f);
            key.OnClick(() => Install(index)).Interactable = CardInventory.CanEquip(_card, _cardGrade, index);
        }

        _choices.Shown = true;
    }
}
