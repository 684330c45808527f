using Pelagor.Cards;
using Pelagor.Engine.UI;

namespace Pelagor.Tests.UI.Hangar;

/// <summary>The tour shows only the wordiest cards in a slot; this puts in every one, in the narrowest and the lowest window.</summary>
public sealed class CardTextFitTests
{
    [Theory]
    [InlineData("ru", 1024, 768)]
    [InlineData("ru", 2560, 1080)]
    [InlineData("en", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    public void Every_card_reads_whole_in_a_slot_and_on_the_strip(string language, int width, int height)
    {
        using var game = Harness.Shipped(new HarnessOptions { Language = language, WindowSize = new Int2(width, height) });
        game.Step();
        game.Dock();
        game.Click("BaseMenuButton");
        game.Click("Nav_Buffs");

        foreach (var card in CardConfig.Instance!.cards)
        {
            game.ClickText(CardDefinition.CategoryTitle(card.category).ToUpperInvariant());
            CardInventory.GrantReward(card.id, card.maximumGrade, 1);
            Assert.True(CardInventory.Equip(card, card.maximumGrade, 0), card.id);

            Assert.Equal(card.LocalizedTitle, game.TextOf("Slot_0/Name"));
            Assert.Empty(TextAudit.Problems());
        }
    }
}
