/*
 * Puts the static card inventory through grants, equipping, merging, purchases and loading, inside
 * a running lagoon. Equipping, merging and buying happen after docking, because the inventory
 * refuses changes to the loadout at sea. Tests of stored progress write JSON under the save key
 * and then call Reload, which makes the inventory read it. Changes to the shared configuration are
 * made on the live instance, so they take effect at once.
 */
using Pelagor.Cards;
using Pelagor.Core;
using static Pelagor.Cards.CardGrade;

namespace Pelagor.Tests.Cards;

public sealed class CardInventoryTests : IDisposable
{
    private const string Amplifier = "amplifier";

    private readonly Harness _game = Lagoon.Start();

    private static CardConfig Config => CardConfig.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shipped_cards_cover_every_effect_and_every_grade_reads_differently()
    {
        Assert.True(Config.IsValid());
        // Comparing the sorted effects with the whole enum catches a missing effect as well as one
        // used by two cards.
        Assert.Equal(Enum.GetValues<CardEffect>(), Config.cards.Select(card => card.effect).Order());
        Assert.All(Config.cards, card =>
        {
            var texts = Enum.GetValues<CardGrade>().Select(card.EffectText).Append(card.LocalizedTitle).Append(card.LocalizedDescription);
            // Four grade texts, a title and a description make six strings, so any two that read
            // alike lower the count.
            Assert.Equal(6, texts.Distinct().Count());
            // Cyrillic letters would show a text left untranslated, and braces a placeholder that
            // was never filled in.
            Assert.DoesNotMatch("[а-яА-Я{}]", string.Concat(texts));
        });
    }

    [Fact]
    public void One_fault_makes_the_whole_configuration_invalid()
    {
        var dodge = new CardTierSettings { chance = 1f };
        // Every entry spoils one rule, such as unique ids, a weight left to draw by, finite
        // bonuses or a chance of at most 1. Lowering the evasion card's minimum to Gold brings its
        // default tier, with a chance of zero, into use.
        Action<CardConfig>[] faults =
        [
            config => config.cards[1].effect = CardEffect.Damage,
            config => config.cards[1].id = "a",
            config => config.cards[0].dropWeight = config.cards[1].dropWeight = 0f,
            config => config.cards[0].bonuses[2] = float.NaN,
            config => config.cards[0].tiers[0].cooldown = -1f,
            config => config.cards[1].tiers[3].chance = 1.01f,
            config => config.cards[1].minimumGrade = Gold,
            config => config.slotPrices = [0, 100],
            config => config.poisonSlowCap = 1f,
        ];
        // The untouched configuration has to pass first, or the failures below would prove
        // nothing. Each fault then gets a new copy, so faults never add up.
        Assert.True(Sound().IsValid());
        Assert.All(faults, fault =>
        {
            var config = Sound();
            fault(config);
            Assert.False(config.IsValid());
        });

        CardConfig Sound() => new()
        {
            cards =
            [
                new() { id = "a" },
                new() { id = "b", effect = CardEffect.Evasion, minimumGrade = Diamond, tiers = [default, default, default, dodge] },
            ],
        };
    }

    [Fact]
    public void Cards_are_equipped_and_merged_at_a_base_only_and_survive_a_crash()
    {
        var card = Config.ById(Amplifier);
        Assert.True(CardInventory.GrantReward(Amplifier, Silver, 4));
        Assert.False(CardInventory.Equip(card, Silver, 0) || CardInventory.Merge(Amplifier, Silver));

        _game.Dock();
        // Slot 1 is still locked, and no Gold copy is owned yet.
        Assert.False(CardInventory.Equip(card, Silver, 1) || CardInventory.Equip(card, Gold, 0));
        Assert.True(CardInventory.Equip(card, Silver, 0));
        // The slot already holds this card at this grade, so equipping it again is refused
        // although three copies are free.
        Assert.False(CardInventory.Equip(card, Silver, 0));
        // Three of the four Silver copies become one Gold. The equipped copy is among them, so its
        // slot moves up to Gold, as the save below shows.
        Assert.True(CardInventory.Merge(Amplifier, Silver));

        _game.KillAndRestart();
        Assert.Equal(
            """
            {"version":1,"stacks":[{"id":"amplifier","grade":1,"count":1},{"id":"amplifier","grade":2,"count":1}],
            "slots":[{"category":0,"index":0,"cardId":"amplifier","grade":2}],"unlocked":[1,1,1,1]}
            """.ReplaceLineEndings(""),
            Store.GetString(CardInventory.SaveKey));
        // Free copies exclude equipped ones: the single Gold card sits in the slot, which leaves
        // none.
        Assert.Equal((1, 0), (CardInventory.FreeCount(Amplifier, Silver), CardInventory.FreeCount(Amplifier, Gold)));
    }

    [Fact]
    public void A_card_does_not_merge_past_its_highest_grade_and_a_second_diamond_is_paid_out()
    {
        _game.Dock();
        CardInventory.GrantReward(Amplifier, Gold, 6);
        Config.ById(Amplifier)!.maximumGrade = Gold;
        Assert.False(CardInventory.Merge(Amplifier, Gold));

        Config.ById(Amplifier)!.maximumGrade = Diamond;
        var emeralds = Lagoon.Wallet.Emeralds;
        // Six Gold copies pay for two merges. The first yields the only Diamond that is kept; the
        // second is turned into 2500 emeralds.
        Assert.True(CardInventory.Merge(Amplifier, Gold) && CardInventory.Merge(Amplifier, Gold));
        Assert.Equal((0, 1), (CardInventory.Count(Amplifier, Gold), CardInventory.Count(Amplifier, Diamond)));
        Assert.Equal(emeralds + 2500, Lagoon.Wallet.Emeralds);
    }

    [Fact]
    public void A_fourth_active_card_can_only_replace_one_of_the_three()
    {
        _game.Equip(Bronze, CardEffect.Mine, CardEffect.Torpedo, CardEffect.Rays, CardEffect.Impulse);
        var wave = Config.ById("wave")!;
        wave.activeAbility = true;
        CardInventory.GrantReward(wave.id, Bronze, 1);

        // Slots 0 and 1 hold active cards, so the wave would take the place of one. Slot 2 holds
        // Rays, which does not count as active, so the wave would become the fourth.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(slot => CardInventory.CanEquip(wave, Bronze, slot)));
    }

    [Fact]
    public void Slots_and_crates_are_paid_for_until_they_run_out()
    {
        _game.Dock();
        var wallet = Lagoon.Wallet;
        wallet.TrySpendEmeralds(wallet.Emeralds);
        Assert.False(CardInventory.BuySlot(CardCategory.Gun) || CardInventory.OpenLootbox(Bronze, out _));

        wallet.AddEmeralds(10_000);
        // The handler runs in the middle of each purchase and proves that the inventory accepts no
        // other change until it is done. It is attached after the emeralds are added, because a
        // grant outside a purchase would succeed.
        wallet.Changed += () => Assert.False(CardInventory.GrantReward(Amplifier, Bronze, 1));
        // One slot is open from the start and a row ends at three, so the third purchase fails.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => CardInventory.BuySlot(CardCategory.Gun)));
        var prizes = new List<CardDefinition>();
        while (CardInventory.OpenLootbox(Diamond, out var prize))
            prizes.Add(prize);

        // Both lists match only if the crates gave each card exactly once.
        Assert.Equal(Config.cards.OrderBy(card => card.id), prizes.OrderBy(card => card.id));
        Assert.True(CardInventory.LootboxExhausted(Diamond));
        // The two slots cost 400 and the 26 crates 270 each. That leaves 2580, so the crates ended
        // for lack of cards, not of money.
        Assert.Equal(10_000 - 400 - 26 * 270, wallet.Emeralds);
    }

    [Theory]
    [InlineData(0.25f, 0)]
    [InlineData(0.26f, 1)]
    public void A_crate_draws_by_weight(float roll, int index)
    {
        // The weights add up to 4. A roll of 0.25 lands on 1.0, which still belongs to the first
        // card; 0.26 lands on 1.04 and goes to the second.
        List<CardDefinition> pool = [new() { dropWeight = 1f }, new() { dropWeight = 3f }];
        Assert.Same(pool[index], CardInventory.Draw(pool, roll));
    }

    [Fact]
    public void A_save_from_before_the_ship_row_gains_it()
    {
        Store.SetString(CardInventory.SaveKey, """{"version":1,"stacks":[],"slots":[],"unlocked":[2,1,1]}""");
        CardInventory.Reload();

        // The three stored numbers keep their places, and the missing fourth row starts with one
        // open slot.
        Assert.Equal([2, 1, 1, 1], Enum.GetValues<CardCategory>().Select(CardInventory.Unlocked));
    }

    /// <summary>
    /// The cases cover text that does not parse, another version, null lists and entries, more
    /// slots than a row has, unknown, empty or doubled stacks, and slots whose card is not owned,
    /// belongs to another row or sits in a locked place.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"version":2,"stacks":[],"slots":[],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":null,"slots":[],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":[null],"slots":[],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":[],"slots":[],"unlocked":[4,1,1,1]}""")]
    [InlineData("""{"stacks":[{"id":"gone","count":1}],"slots":[],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":[{"id":"mine","count":0}],"slots":[],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":[{"id":"mine","count":1},{"id":"mine","count":1}],"slots":[],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":[],"slots":[{"category":3,"cardId":"mine"}],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":[{"id":"mine","count":1}],"slots":[{"category":0,"cardId":"mine"}],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"stacks":[{"id":"mine","count":1}],"slots":[{"category":3,"index":1,"cardId":"mine"}],"unlocked":[1,1,1,1]}""")]
    [InlineData("""{"version":1,"cards":[{"id":"mine","count":1}]}""")]
    public void An_unsound_save_is_reported_once_and_kept_until_a_reset(string stored)
    {
        _game.ExpectLog("Card save");
        Store.SetString(CardInventory.SaveKey, stored);
        CardInventory.Reload();

        Assert.False(CardInventory.Available || CardInventory.GrantReward(Amplifier, Bronze, 1));
        // The refused grant must not have written anything: the stored text is compared character
        // by character, and only the reset makes the inventory usable again.
        Assert.Equal((1, stored), (_game.CountLogged("It has been preserved"), Store.GetString(CardInventory.SaveKey)));
        CardInventory.ResetProgress();
        Assert.True(CardInventory.GrantReward(Amplifier, Bronze, 1));
    }
}
