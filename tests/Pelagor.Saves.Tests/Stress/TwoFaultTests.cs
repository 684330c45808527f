using System.Text.Json.Nodes;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Quests;

namespace Pelagor.Tests.Stress;

/// <summary>
/// The save and its backup both damaged, each in another record; and the notice of what begins anew. The backup is the rich save as
/// it was at the last whole start, and the save is that game played on: a daily quest finished and claimed since, and a box of cards
/// opened.
/// </summary>
public sealed class TwoFaultTests
{
    private const string Explored = "Pelagor.Explored.120x54";

    private static readonly Lazy<string> PlayedOn = new(PlayOn);

    private static JsonObject Before => RichSave.Values;

    private static JsonObject After => JsonNode.Parse(PlayedOn.Value)!.AsObject();

    public static TheoryData<string, string, string, string> Faults => new()
    {
        // The save's damage, the backup's, the copy each of bank, emeralds and cards plays from, and what the player is told.
        { "cards", "emeralds", "save, save, backup", Mended },
        { "bank", "cards", "backup, save, save", Mended },
        { "cut short", "emeralds", "backup, anew, backup", "begun anew: emeralds" },

        // The wallet and the claim that paid into it come from one copy, the backup; there, the claim is still to be made, and pays once.
        { "bank", "map", "backup, backup, backup", Mended },
    };

    private static string Mended => "what it could not give is taken from its backup";

    /// <summary>
    /// Each record plays from whichever copy reads it; both copies are kept aside as they were before anything is written; the notice
    /// names only what neither could give; and a second start finds a whole save, which becomes the backup.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_record_plays_from_the_copy_that_reads_it_and_both_copies_are_kept(
        string saveDamage, string backupDamage, string sources, string told)
    {
        var (save, backup) = (Damage(After, saveDamage), Damage(Before, backupDamage));
        using var game = Launch(save, backup);

        var played = new[] { PlayerWallet.BankKey, PlayerWallet.EmeraldKey, CardInventory.SaveKey }.Select(Source);
        Assert.Equal(sources, string.Join(", ", played));
        Assert.Equal(SaveOpening.Partial, Store.Opening);
        Assert.Equal([save, backup], game.Save.Aside);
        Assert.Equal(1, game.CountLogged("A copy of the damaged backup is kept as copy 2"));
        Assert.Contains(told, Told(game), StringComparison.OrdinalIgnoreCase);

        // A claim that the backup's journal had not made is made again, and pays as much as the first did.
        var journal = Source(QuestJournal.SaveKey);
        var (bank, emeralds) = (PlayerWallet.Instance!.BankedGold, PlayerWallet.Instance.Emeralds);
        HudScript.FinishDaily(0);
        var claimed = QuestJournal.Instance!.Claim(0);
        var paid = (PlayerWallet.Instance.BankedGold - bank, PlayerWallet.Instance.Emeralds - emeralds);
        Assert.Equal(journal == "backup", claimed);
        if (claimed)
            Assert.Equal(Paid, paid);

        SaveScheduler.WriteNow();
        var combined = game.Save.Json;
        game.Restart();
        Assert.Equal(SaveOpening.Whole, Store.Opening);
        game.Step();
        Assert.Equal(combined, game.Save.Backup);
        Assert.Equal(2, game.Save.Aside.Count);

        // The two copies differ in each of them, as the claim paid and the box was bought since the backup.
        static string Source(string key)
        {
            JsonNode? played = After[key]!.GetValueKind() == System.Text.Json.JsonValueKind.String ? Store.GetString(key) : Store.GetInt(key);
            return JsonNode.DeepEquals(After[key], played) ? "save" : JsonNode.DeepEquals(Before[key], played) ? "backup" : "anew";
        }
    }

    /// <summary>With no backup, the notice names every part that begins anew, the most valuable first, and never hides gold, emeralds or cards.</summary>
    [Theory]
    [InlineData("Pelagor.Analytics.MiniGameCount, Pelagor.ControlScheme, Explored, Pelagor.Cards.v1, Pelagor.Wallet.Bank",
        "begun anew: banked gold, cards, the map, settings, statistics")]
    [InlineData("Pelagor.Analytics.MiniGameCount, Pelagor.ControlScheme, Pelagor.Tutorial.v1.Move, Pelagor.MiniGame.Best.Runner, " +
        "Explored, Pelagor.Puzzle.Buttons, Pelagor.Bestiary.Mob_SmallFish, Pelagor.Cards.v1, Pelagor.Wallet.Emeralds, Pelagor.Wallet.Bank",
        "begun anew: banked gold, emeralds, cards, the collection, puzzles and 5 more")]
    public void The_notice_names_what_begins_anew_the_most_valuable_first(string keys, string told)
    {
        var save = RichSave.Values;
        foreach (var key in keys.Replace("Explored", Explored).Split(", "))
            save[key] = save[key]!.GetValueKind() == System.Text.Json.JsonValueKind.Number ? "text" : 7;

        using var game = Launch(save.ToJsonString(), backup: null);

        Assert.EndsWith(told, Told(game), StringComparison.OrdinalIgnoreCase);
    }

    private static (int Gold, int Emeralds) Paid => (QuestScheduleConfig.Instance!.dailyGold, QuestScheduleConfig.Instance.dailyEmeralds);

    /// <summary>The save as JSON text, with one of its records damaged, or cut short.</summary>
    private static string Damage(JsonObject save, string damage)
    {
        if (damage == "cut short")
            return save.ToJsonString()[..200];

        var key = damage switch
        {
            "bank" => PlayerWallet.BankKey,
            "emeralds" => PlayerWallet.EmeraldKey,
            "cards" => CardInventory.SaveKey,
            _ => Explored,
        };
        save[key] = damage is "cards" or "map" ? JsonNode.Parse("""{"a":[true]}""") : JsonValue.Create("text");
        return save.ToJsonString();
    }

    /// <summary>The first notice about the save, within a few seconds.</summary>
    private static string Told(Harness game)
    {
        for (var frame = 0; frame < 8 * 60; frame++, game.Step())
        {
            if (game.IsShown("Notifications/Notice") && game.TextOf("Notifications/Notice/Message") is var message
                && message.StartsWith("THE SAVE", StringComparison.Ordinal))
                return message;
        }

        return "";
    }

    private static Harness Launch(string save, string? backup) => Harness.Shipped(new HarnessOptions
    {
        SaveJson = save,
        BackupJson = backup,
        StartTime = RichSave.WrittenAt,
        ExpectedLog = ["The save was set aside", "The save's", "A copy of the damaged save", "A copy of the damaged backup"],
    });

    /// <summary>The rich save played on: a daily quest finished and claimed, which paid into the wallet.</summary>
    private static string PlayOn()
    {
        using var game = Launch(RichSave.Values.ToJsonString(), backup: null);
        game.Step();
        // The played save was left on the day after its own; today's set, which it kept, comes back with its claims.
        var journal = QuestJournal.Instance!;
        var slot = journal.State!.daily.FindIndex(entry => !entry.rewarded);
        HudScript.FinishDaily(slot);
        Assert.True(journal.Claim(slot));
        game.Dock();
        Assert.True(CardInventory.OpenLootbox(CardGrade.Bronze, out _));
        SaveScheduler.WriteNow();
        return game.Save.Json!;
    }
}
