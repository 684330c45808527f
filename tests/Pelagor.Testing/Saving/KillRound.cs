using System.Globalization;
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.Progression;
using Pelagor.Quests;

namespace Pelagor.Testing;

/// <summary>
/// How every round of the kill check starts: from one save, with the boat put into the home dock through the debug console and
/// left there until nothing that it did outside can still pay. It lives beside the harness so that a test plays a round headless
/// exactly as the check plays it in the real window.
/// </summary>
/// <remarks>
/// Swimming in would make the boat's path hang on how soon the key is let go, which a busy machine delays; and a shot fired on the
/// way can still kill after the banking, which banks that loot too. In the dock the gun is locked and creatures keep out, so once
/// the last shot has run out, the round can earn nothing but what it pays for.
/// </remarks>
public static class KillRound
{
    public const int StartingGold = 1_000_000;
    public const int StartingEmeralds = 1_000_000;

    /// <summary>Game seconds in the dock after which no shot fired outside is still flying: a shot's reach over its speed, twice.</summary>
    public const float SettlingSeconds = 2.2f;

    /// <summary>Game seconds given to whatever a click opens or starts, before the next click.</summary>
    public const float StepSeconds = 0.2f;

    /// <summary>
    /// Answers of the debug console, each at least <see cref="Clock.MaxDelta"/> of the wall's time after the last, that make sure
    /// of so many seconds of the game's own: it counts no frame as longer than that, however long a busy machine makes it, and each
    /// answer is given in a frame of its own.
    /// </summary>
    public static int AnswersFor(float gameSeconds) => (int)MathF.Ceiling(gameSeconds / Clock.MaxDelta);

    /// <summary>Puts the boat at rest in the middle of the home base's air pocket, where it docks at once.</summary>
    public static string DockCommand { get; } = string.Create(CultureInfo.InvariantCulture, $"tp {Places.HomeBase.X} {Places.HomeBase.Y}");

    /// <summary>A full hold, the bank and the emeralds at round figures, no card or bought hull, and every daily done.</summary>
    /// <param name="json">The save to start from; none is a new game.</param>
    public static string PrepareSave(string? json, Int2 windowSize)
    {
        using var game = Harness.Shipped(new HarnessOptions { SaveJson = json, StartTime = DateTimeOffset.UtcNow, WindowSize = windowSize });
        game.Step();
        StarterKitGrant.TryGrant();
        CategoryProgression.ResetProgress();
        CardInventory.ResetProgress();
        QuestJournal.Instance!.ResetProgress();
        for (var slot = 0; slot < QuestScheduleProgress.SlotCount; slot++)
            HudScript.FinishDaily(slot);
        Store.Delete(BoatSkinSystem.UnlockedKey);
        Store.Delete(BoatSkinSystem.SelectedKey);

        var wallet = Lagoon.Wallet;
        wallet.AddGoldUpTo(wallet.GoldCapacity);
        wallet.AddBankedGold(StartingGold - wallet.BankedGold);
        wallet.AddEmeralds(StartingEmeralds - wallet.Emeralds);
        SaveScheduler.WriteNow();
        return game.Save.Json!;
    }
}
