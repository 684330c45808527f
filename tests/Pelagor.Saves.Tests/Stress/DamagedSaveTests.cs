using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Testing.Soaking;
using Pelagor.UI;

namespace Pelagor.Tests.Stress;

public sealed partial class DamagedSaveTests
{
    /// <summary>The records that are never lost when they cannot be used: they stay, or the save that holds them is kept aside.</summary>
    private static readonly string[] KeptRecords =
        [CardInventory.SaveKey, CategoryProgression.SaveKey, QuestJournal.SaveKey, FirstSwimJournal.SaveKey];

    /// <summary>What takes the place of a number, and of a text, as JSON.</summary>
    private static readonly Dictionary<string, (string Number, string Text)> Damage = new()
    {
        ["empty"] = ("null", "\"\""),
        ["garbage"] = (Garbage, Garbage),
        ["negative"] = ("-2147483648", "\"-7\""),
        ["largest whole number"] = ("2147483647", "\"3100000000000000000\""),
        ["largest float"] = ("3e38", "\"3e38\""),
        ["not a number"] = ("\"NaN\"", "\"NaN\""),
        ["wrong type"] = ("{\"a\":[true]}", "0.5"),
        ["future version"] = ("99", "\"{\\\"version\\\":99}\""),
    };

    public static TheoryData<string> Kinds => [.. Damage.Keys];

    private static string Garbage => JsonSerializer.Serialize("\0]{0}<b>,;:%ы");

    [Fact]
    public void The_rich_save_holds_every_key_that_the_source_names()
    {
        var stored = RichSave.Values.Select(entry => entry.Key).Append(RichSave.RetiredKey).ToList();
        var named = SourceTree.CodeFiles("src/Pelagor.Game")
            .SelectMany(file => StoredKey().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value)).ToList();

        Assert.Contains(PlayerWallet.BankKey, named);
        Assert.DoesNotContain(named, name => !stored.Exists(key => key == name || (name.EndsWith('.') && key.StartsWith(name))));
    }

    /// <summary>A record that the game does not list, or lists as another kind, would make a save of it look damaged.</summary>
    [Fact]
    public void The_game_lists_every_record_of_the_rich_save_as_its_kind()
    {
        // The content is there, by which some records are judged.
        var save = RichSave.Values;
        using var game = Harness.Shipped();
        var misread = save.Where(entry => entry.Key != RichSave.RetiredKey)
            .Where(entry => StoredRecord.Find(SaveRecords.All, entry.Key) is not { } record || !Fits(record, entry.Value!))
            .Select(entry => entry.Key);

        Assert.Empty(misread);
    }

    /// <summary>
    /// A launch for each spot would take many minutes. So each launch damages one spot in each of many keys, and neighbouring keys,
    /// which belong together and could mask each other, fall to different launches.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_game_plays_on_with_any_value_damaged_and_keeps_the_records_it_cannot_use(string kind)
    {
        var spots = RichSave.Values.Select(entry => (entry.Key, Spots: SaveSpots.In(entry.Value!).ToList())).ToList();
        var launches = spots.Max(key => key.Spots.Count);
        for (var launch = 0; launch < launches; launch++)
        {
            var save = RichSave.Values;
            var chosen = spots.Select((key, index) => (key.Key, Spot: key.Spots.ElementAtOrDefault((launch + index) % launches)))
                .Where(choice => choice.Spot is not null).ToList();
            foreach (var (key, spot) in chosen)
                save[key] = spot!.Replace(old => JsonNode.Parse(IsText(old) ? Damage[kind].Text : Damage[kind].Number));

            var (after, aside) = Play(save, $"{kind}: {string.Join(", ", chosen.Select(choice => choice.Key + choice.Spot!.Path))}");

            // A record that could not be used stays as it was: in the save, or in the copy of the save that was kept aside.
            foreach (var (key, spot) in chosen.Where(choice => KeptRecords.Contains(choice.Key) && !MayBeSound(kind, choice.Spot!)))
            {
                Assert.True(JsonNode.DeepEquals(save[key], after[key]) || aside.Exists(copy => JsonNode.DeepEquals(save[key], copy[key])),
                    $"{key}{spot!.Path} was {save[key]} and is now {after[key]}, and no copy of it was kept aside");
            }
        }
    }

    [GeneratedRegex("\"(Pelagor\\.[\\w.]+)")]
    private static partial Regex StoredKey();

    private static bool IsText(JsonNode value) => value.GetValueKind() == JsonValueKind.String;

    /// <summary>A large count, level or day is still one.</summary>
    private static bool MayBeSound(string kind, SaveSpots.Spot spot) =>
        kind is "largest whole number" or "future version"
        && spot.Path.Split('/')[^1] is "count" or "gun" or "engine" or "hull" or "day" or "0";

    /// <summary>Whether a value of the save is one that the record's owner reads.</summary>
    private static bool Fits(StoredRecord record, JsonNode value) => record.Kind switch
    {
        StoredKind.Whole => value.GetValueKind() == JsonValueKind.Number && value.GetValue<double>() is var number
            && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue,
        StoredKind.Count => value.GetValueKind() == JsonValueKind.Number && value.GetValue<double>() is var count
            && count == Math.Floor(count) && count >= 0 && count <= record.Most,
        StoredKind.Float => value.GetValueKind() == JsonValueKind.Number && float.IsFinite(value.GetValue<float>()),
        StoredKind.Amount => value.GetValueKind() == JsonValueKind.Number && float.IsFinite(value.GetValue<float>())
            && value.GetValue<double>() >= 0,
        _ => IsText(value) && record.Reads?.Invoke(value.GetValue<string>()) != false,
    };

    /// <summary>Returns the save that the game leaves, and the copies of saves that it kept aside.</summary>
    private static (JsonObject Save, List<JsonObject> Aside) Play(JsonObject save, string damage)
    {
        try
        {
            using var game = Harness.Shipped(new HarnessOptions
            {
                SaveJson = save.ToJsonString(),
                StartTime = RichSave.WrittenAt,
                FrameLength = Clock.MaxDelta,
                ExpectedLog = ["Card save", "Quest journal save is invalid", "The save", "A copy of the damaged"],
            });
            var invariants = new Invariants();
            game.FrameDone += () => invariants.Check(game);
            void Look() => invariants.Survey(game);

            Dive(game);
            UseWindows(game, Look);
            UseHangar(game, Look);
            SaveScheduler.WriteNow();
            return (JsonNode.Parse(game.Save.Json!)!.AsObject(), game.Save.Aside.ConvertAll(copy => JsonNode.Parse(copy!)!.AsObject()));
        }
        catch (InvalidOperationException failure)
        {
            throw new InvalidOperationException($"{failure.Message}\nDamaged with {damage}", failure);
        }
    }

    private static void Dive(Harness game)
    {
        var start = Lagoon.Boat.Body.Position;
        game.Hold(Key.D, 1.2f);
        Assert.True(Lagoon.Boat.Body.Position.X > start.X + 1f, "The boat does not swim.");

        var bestiary = Bestiary.Instance!;
        foreach (var species in bestiary.Species)
        {
            HudScript.ReportKills(species!, 1);
            Assert.True(bestiary.IsDiscovered(species), "A kill did not count.");
        }

        Lagoon.Wallet.AddGoldUpTo(10);
    }

    private static void UseWindows(Harness game, Action look)
    {
        look();
        game.Click("MapButton");
        look();
        game.Click("MapWindow/Close");
        game.Click("QuestMenuButton");
        look();
        QuestManager.Instance!.ClaimAll();
        game.Click("QuestMenu/Close");
    }

    private static void UseHangar(Harness game, Action look)
    {
        game.Dock();
        game.Step();
        game.Click("BaseMenuButton");
        CategoryProgression.TryUpgrade(CardCategory.Gun);
        CardInventory.OpenLootbox(CardGrade.Bronze, out _);
        foreach (var page in Enum.GetValues<BaseMenu.Tab>())
        {
            game.Click("Nav_" + page);
            look();
        }
    }
}
