using System.Text.Json;
using System.Text.Json.Nodes;
using Pelagor.Cards;
using Pelagor.Core;

namespace Pelagor.Tests.Stress;

/// <summary>Each record of the rich save, with a value of a kind that its owner cannot read: beside a whole backup, and with none.</summary>
public sealed class WrongKindTests
{
    /// <summary>Long enough for the notice of a damaged save to have been shown.</summary>
    private const float TellingSeconds = 15f;

    private static readonly Lazy<(JsonObject Save, JsonObject Backup)> Undamaged = new(() => PlayTwice(RichSave.Values, out _));

    /// <summary>Each record, and a value of the wrong kind for it.</summary>
    public static TheoryData<string, string> WrongKinds
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var record in SaveRecords.All)
            {
                foreach (var wrong in WrongFor(record))
                    rows.Add(record.Key, wrong);
            }

            return rows;
        }
    }

    /// <summary>The backup's game plays, as if the save had been whole, and the damaged save is kept aside as it was.</summary>
    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_record_of_the_wrong_kind_beside_a_whole_backup_sets_the_save_aside_and_the_backup_plays(string record, string wrong)
    {
        var damaged = Damaged(record, wrong, out var keys);

        var (save, backup) = PlayTwice(damaged, out var game, backup: RichSave.Values);

        Assert.Equal(SaveOpening.Restored, game.First);
        Assert.Equal([damaged.ToJsonString()], game.Aside);
        Assert.True(JsonNode.DeepEquals(Undamaged.Value.Save, save), $"With {string.Join(", ", keys)} as {wrong}, the backup did not play.");
        Assert.True(JsonNode.DeepEquals(Undamaged.Value.Backup, backup), "After a second start, the backup is not the backup's game.");
    }

    /// <summary>
    /// With no whole backup, the other records play and the damaged save is kept aside as it was; the player is told what could not be
    /// read, which begins anew, and no value of the wrong kind is left in the save.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_record_of_the_wrong_kind_with_no_backup_is_named_and_the_other_records_play(string record, string wrong)
    {
        var damaged = Damaged(record, wrong, out var keys);

        var (save, _) = PlayTwice(damaged, out var game);

        Assert.Equal((SaveOpening.Partial, SaveOpening.Whole), (game.First, game.Second));
        Assert.Equal(keys.Order(), game.Unread.Order());
        Assert.Equal([damaged.ToJsonString()], game.Aside);
        Assert.Contains(SaveRecords.PartOf(keys[0])!.ToUpperInvariant(), game.Told);
        foreach (var key in keys)
            Assert.False(JsonNode.DeepEquals(damaged[key], save[key]), $"{key} is still {save[key]}.");

        // What is not of the damaged record is as the save had it.
        foreach (var sound in new[] { PlayerWallet.BankKey, CardInventory.SaveKey }.Except(keys))
            Assert.True(JsonNode.DeepEquals(Undamaged.Value.Save[sound], save[sound]), $"{sound} is {save[sound]}, not as saved.");
    }

    /// <summary>A text for a number, a fraction for a whole number, a number for a text, a text of another form for one of a form.
    /// </summary>
    private static IEnumerable<string> WrongFor(StoredRecord record)
    {
        switch (record.Kind)
        {
            case StoredKind.Whole:
                yield return "\"text\"";
                yield return "0.5";
                break;
            case StoredKind.Float:
                yield return "\"text\"";
                break;
            default:
                yield return "7";
                if (record.Reads is not null)
                    yield return JsonSerializer.Serialize("""{"version":99}""");
                break;
        }
    }

    /// <summary>The rich save with every key of the record but the retired one holding the wrong value; a number as its own text.</summary>
    private static JsonObject Damaged(string record, string wrong, out List<string> keys)
    {
        var save = RichSave.Values;
        var named = SaveRecords.All.Single(listed => listed.Key == record);
        keys = [.. save.Select(entry => entry.Key).Where(key => key != RichSave.RetiredKey && StoredRecord.Find(SaveRecords.All, key) == named)];
        Assert.NotEmpty(keys);
        foreach (var key in keys)
        {
            save[key] = wrong == "\"text\"" && save[key]!.GetValueKind() == JsonValueKind.Number
                ? JsonValue.Create(save[key]!.ToJsonString())
                : JsonNode.Parse(wrong);
        }

        return save;
    }

    /// <summary>Starts on the save, plays a little, and starts again; returns the save and the backup that it then leaves.</summary>
    private static (JsonObject Save, JsonObject Backup) PlayTwice(JsonObject save, out Starts starts, JsonObject? backup = null)
    {
        using var game = Harness.Shipped(new HarnessOptions
        {
            SaveJson = save.ToJsonString(),
            BackupJson = backup?.ToJsonString(),
            StartTime = RichSave.WrittenAt,
            FrameLength = Clock.MaxDelta,
            ExpectedLog = ["The save", "A copy of the damaged save"],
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
