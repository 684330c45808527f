using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pelagor.Cards;
using Pelagor.Core;

namespace Pelagor.Tests.Stress;

/// <summary>
/// Each record of a save made by playing, with a value that its owner cannot mean: beside a whole backup, and with none. What each
/// record means is written down here, apart from the game's list of records, so that a record that the list leaves out, or checks
/// too little, is a row that fails.
/// </summary>
public sealed partial class WrongKindTests
{
    /// <summary>Long enough for the notice of a damaged save to have been shown.</summary>
    private const float TellingSeconds = 15f;

    private const string Counted = "a text, a fraction, negative";
    private const string Flag = "a text, a fraction, -1, 5";
    private const string Progress = "a text, negative";
    private const string Coordinate = "a text, beyond a float";
    private const string Time = "a number, yesterday";
    private const string Place = "a number, no finite place";
    private const string Free = "a number";

    /// <summary>
    /// What the keys of the played save mean, by a pattern in which a star stands for any part of a key; the most narrow pattern
    /// that matches a key is the one for it.
    /// </summary>
    private static readonly (string Pattern, string Wrong)[] Meanings =
    [
        ("Pelagor.Wallet.Bank", Counted), ("Pelagor.Wallet.Cargo", Counted), ("Pelagor.Wallet.Emeralds", Counted),
        ("Pelagor.Cards.v1", "a number, another version, negative count"),
        ("Pelagor.CategoryProgression.v1", "a number, another version, negative gun"),
        ("Pelagor.FirstSwims.v1", "a number, another version, negative progress"),
        ("Pelagor.QuestJournal.v1", "a number, another version, negative progress"),
        ("Pelagor.QuestJournal.v1.Replaced", "a number, another version, negative progress"),
        ("Pelagor.QuestJournal.v1.SetAside", Free), ("Pelagor.Quests.RolloverNotice", "a number, a junk payment"),
        ("Pelagor.StarterKit.v1", Flag), ("Pelagor.Quests.AutoCollect", Flag), ("Pelagor.Quests.ManualRewards.v1", Flag),
        ("Pelagor.Quest.*", Progress), ("Pelagor.Quest.*.claimed", Flag), ("Pelagor.Quest.*.emeralds", Counted),
        ("Pelagor.Puzzle.Buttons", "a text, -1, bit 3"), ("Pelagor.Puzzle.Targets", "a text, -1, bit 4"),
        ("Pelagor.Puzzle.Pedestal", "a text, -1, bit 2"), ("Pelagor.Bestiary.Mob_*", Counted), ("Pelagor.Bestiary.Read.*", Flag),
        ("Pelagor.Skins.Unlocked", "a number, a junk list"), ("Pelagor.Skins.Selected", "a number, a junk list"),
        ("Pelagor.Explored.*", "a number, not Base64"), ("Pelagor.MapMarker.Set", Flag),
        ("Pelagor.MapMarker.X", Coordinate), ("Pelagor.MapMarker.Y", Coordinate),
        ("Pelagor.Tutorial.*", Flag), ("Pelagor.Hint.*", Flag), ("Pelagor.ControlScheme", "a text, -1, an unknown scheme"),
        ("Pelagor.MiniGame.Best.*", "a text, negative, an unknown grade"), ("Pelagor.Portal.NextUtc", Time), ("Pelagor.Portal.Active", Place),
        ("Pelagor.Boss.DefeatedAtUtc.*", Time), ("Pelagor.Miniboss.WindowUtc", Time), ("Pelagor.Miniboss.KilledWindowUtc", Time),
        ("Pelagor.Miniboss.Spot", Place),
        ("Pelagor.Analytics.Launched", Flag), ("Pelagor.Analytics.MiniGameCount", Counted), ("Pelagor.Analytics.PendingMiniGame", "a number, a junk run"),
    ];

    /// <summary>Each way to damage a value, from the value that the played save holds.</summary>
    private static readonly Dictionary<string, Func<JsonNode, JsonNode>> Damages = new()
    {
        ["a text"] = value => JsonValue.Create(value.ToJsonString()),
        ["a fraction"] = _ => JsonValue.Create(0.5),
        ["negative"] = _ => JsonValue.Create(-5),
        ["-1"] = _ => JsonValue.Create(-1),
        ["5"] = _ => JsonValue.Create(5),
        ["bit 2"] = value => JsonValue.Create(value.GetValue<int>() | 1 << 2),
        ["bit 3"] = value => JsonValue.Create(value.GetValue<int>() | 1 << 3),
        ["bit 4"] = value => JsonValue.Create(value.GetValue<int>() | 1 << 4),
        ["an unknown scheme"] = _ => JsonValue.Create(2),
        ["an unknown grade"] = _ => JsonValue.Create(4),
        ["beyond a float"] = _ => JsonNode.Parse("1e39")!,
        ["a number"] = _ => JsonValue.Create(7),
        ["another version"] = _ => JsonValue.Create("""{"version":99}"""),
        ["yesterday"] = _ => JsonValue.Create("yesterday"),
        ["a junk list"] = _ => JsonValue.Create("zzz,,42"),
        ["not Base64"] = _ => JsonValue.Create("@@@@"),
        ["a junk payment"] = _ => JsonValue.Create("12:-3"),
        ["a junk run"] = _ => JsonValue.Create("{}"),
        ["no finite place"] = value => JsonValue.Create(Regex.Replace(value.GetValue<string>(), ";[^;]*$", ";NaN")),
        ["negative count"] = value => Negative(value, "count"),
        ["negative gun"] = value => Negative(value, "gun"),
        ["negative progress"] = value => Negative(value, "progress"),
    };

    private static readonly Lazy<(JsonObject Save, JsonObject Backup)> Undamaged = new(() => PlayTwice(RichSave.Values, out _));

    /// <summary>Each meaning that a key of the played save has, and each value outside it.</summary>
    public static TheoryData<string, string> WrongValues
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var (pattern, wrong) in Meanings)
            {
                foreach (var damage in wrong.Split(", "))
                    rows.Add(pattern, damage);
            }

            return rows;
        }
    }

    /// <summary>A record that the game keeps must have a meaning here, or its damage would go untried; and each meaning, a record.</summary>
    [Fact]
    public void Every_key_of_the_played_save_has_one_meaning_here_and_every_meaning_a_key()
    {
        var keys = RichSave.Values.Select(entry => entry.Key).Where(key => key != RichSave.RetiredKey).ToList();

        Assert.Equal([], keys.Where(key => MeaningOf(key) is null));
        Assert.Equal([], Meanings.Where(meaning => !keys.Exists(key => MeaningOf(key) == meaning.Pattern)).Select(meaning => meaning.Pattern));
    }

    /// <summary>The backup's game plays, as if the save had been whole, and the damaged save is kept aside as it was.</summary>
    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_value_that_its_owner_cannot_mean_beside_a_whole_backup_sets_the_save_aside_and_the_backup_plays(string keys, string damage)
    {
        var damaged = Damaged(keys, damage, out var changed);

        var (save, backup) = PlayTwice(damaged, out var game, backup: RichSave.Values);

        Assert.Equal(SaveOpening.Restored, game.First);
        Assert.Equal([damaged.ToJsonString()], game.Aside);
        Assert.True(JsonNode.DeepEquals(Undamaged.Value.Save, save), $"With {string.Join(", ", changed)} {damage}, the backup did not play.");
        Assert.True(JsonNode.DeepEquals(Undamaged.Value.Backup, backup), "After a second start, the backup is not the backup's game.");
    }

    /// <summary>
    /// With no whole backup, the other records play and the damaged save is kept aside as it was; the player is told what could not be
    /// read, which begins anew, and no damaged value is left in the save.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_value_that_its_owner_cannot_mean_with_no_backup_is_named_and_the_other_records_play(string keys, string damage)
    {
        var damaged = Damaged(keys, damage, out var changed);

        var (save, _) = PlayTwice(damaged, out var game);

        Assert.Equal((SaveOpening.Partial, SaveOpening.Whole), (game.First, game.Second));
        Assert.Equal(changed.Order(), game.Unread.Order());
        Assert.Equal([damaged.ToJsonString()], game.Aside);
        Assert.Contains(SaveRecords.PartOf(changed[0])!.ToUpperInvariant(), game.Told);
        foreach (var key in changed)
            Assert.False(JsonNode.DeepEquals(damaged[key], save[key]), $"{key} is still {save[key]}.");

        // What is not of the damaged record is as the save had it.
        foreach (var sound in new[] { PlayerWallet.BankKey, CardInventory.SaveKey }.Except(changed))
            Assert.True(JsonNode.DeepEquals(Undamaged.Value.Save[sound], save[sound]), $"{sound} is {save[sound]}, not as saved.");
    }

    /// <summary>A hull that this build does not know, as a later one may have written, is no damage: the save plays whole and keeps it.</summary>
    [Fact]
    public void A_hull_that_this_build_does_not_know_is_kept_and_the_save_plays_whole()
    {
        var save = RichSave.Values;
        save["Pelagor.Skins.Unlocked"] = save["Pelagor.Skins.Unlocked"]!.GetValue<string>() + ",leviathan_mk2";

        var (after, _) = PlayTwice(save, out var game);

        Assert.Equal((SaveOpening.Whole, SaveOpening.Whole), (game.First, game.Second));
        Assert.EndsWith(",leviathan_mk2", after["Pelagor.Skins.Unlocked"]!.GetValue<string>());
    }

    /// <summary>The narrowest of the meanings whose pattern matches the key.</summary>
    private static string? MeaningOf(string key) => Meanings.Select(meaning => meaning.Pattern)
        .Where(pattern => pattern.Split('*') is var parts && (parts.Length == 1
            ? key == pattern
            : key.Length > pattern.Length - 1 && key.StartsWith(parts[0], StringComparison.Ordinal) && key.EndsWith(parts[1], StringComparison.Ordinal)))
        .MaxBy(pattern => pattern.Length);

    /// <summary>The first whole number of a field in a record of JSON text, made negative (a 0 too, as -10).</summary>
    private static JsonValue Negative(JsonNode value, string field)
    {
        var text = value.GetValue<string>();
        var negative = new Regex($"(\"{field}\":\\[?)(\\d+)").Replace(text, "$1-1$2", 1);
        Assert.NotEqual(text, negative);
        return JsonValue.Create(negative);
    }

    /// <summary>The played save with every key of that meaning damaged so.</summary>
    private static JsonObject Damaged(string pattern, string damage, out List<string> keys)
    {
        var save = RichSave.Values;
        keys = [.. save.Select(entry => entry.Key).Where(key => key != RichSave.RetiredKey && MeaningOf(key) == pattern)];
        Assert.NotEmpty(keys);
        foreach (var key in keys)
            save[key] = Damages[damage](save[key]!);

        return save;
    }

    /// <summary>Starts on the save, plays a little, and starts again; returns the save and the backup that it then leaves.</summary>
    private static (JsonObject Save, JsonObject Backup) PlayTwice(JsonObject save, out Starts starts, JsonObject? backup = null)
    {
        // Only what a damaged save is met with: the store's own errors, of a record that its list misses or misjudges, fail the row.
        using var game = Harness.Shipped(new HarnessOptions
        {
            SaveJson = save.ToJsonString(),
            BackupJson = backup?.ToJsonString(),
            StartTime = RichSave.WrittenAt,
            FrameLength = Clock.MaxDelta,
            ExpectedLog = ["The save was set aside", "The save's backup is used", "could not be read as", "A copy of the damaged save"],
        });

        // As long whatever is told, so that the game is the same as the undamaged one.
        var (first, unread, told) = (Store.Opening, Store.Unread.ToList(), "");
        for (var frame = 0; frame * Clock.MaxDelta < TellingSeconds; frame++)
        {
            game.Step();
            if (game.IsShown("Notifications/Notice") && game.TextOf("Notifications/Notice/Message") is var message
                && message.StartsWith("THE SAVE", StringComparison.Ordinal))
                told = message;
        }

        Lagoon.Wallet.AddGoldUpTo(10);
        SaveScheduler.WriteNow();
        game.Restart();
        starts = new Starts(first, Store.Opening, unread, told, game.Save.Aside);
        game.Step();
        SaveScheduler.WriteNow();
        return (JsonNode.Parse(game.Save.Json!)!.AsObject(), JsonNode.Parse(game.Save.Backup!)!.AsObject());
    }

    private sealed record Starts(SaveOpening First, SaveOpening Second, List<string> Unread, string Told, List<string?> Aside);
}
