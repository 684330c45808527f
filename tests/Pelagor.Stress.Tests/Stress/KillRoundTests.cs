using System.Text.Json.Nodes;
using Pelagor.Core;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Stress;

/// <summary>
/// A round of the kill check, played headless as the check plays it in the real window: once its boat has settled in the dock,
/// it can earn nothing but what it pays for, however long the machine makes the frames.
/// </summary>
public sealed class KillRoundTests
{
    private static readonly Int2 Window = new(640, 360);

    private static readonly Lazy<string> Prepared = new(() => KillRound.PrepareSave(null, Window));

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void A_kill_by_a_shot_fired_before_docking_is_in_the_save_before_the_round_pays(float frameLength)
    {
        using var game = Harness.Shipped(new HarnessOptions { SaveJson = Prepared.Value, FrameLength = frameLength, WindowSize = Window });
        game.Step();

        // A golden fish pays gold and an emerald. A shot fired at it the moment before the boat left can hit it this long after.
        var prey = Spawn("GoldenFish", Lagoon.Boat.Owner.Position.X + 6f, Lagoon.Boat.Owner.Position.Y);
        var flight = Lagoon.Gun.FireRadius / Lagoon.Gun.ProjectileSpeed;
        var leftAt = Clock.Time;
        game.FrameDone += () =>
        {
            if (prey.Life is { IsDead: false } life && Clock.Time - leftAt >= flight)
                Kill(life);
        };

        game.Command(KillRound.DockCommand);
        game.RunUntil(() => BaseStation.PlayerAtBase, limitSeconds: 1f);
        for (var answer = 0; answer < KillRound.AnswersFor(KillRound.SettlingSeconds); answer++)
        {
            for (var wall = 0f; wall < Clock.MaxDelta; wall += frameLength)
                game.StepFor(frameLength);
            Assert.StartsWith("Точка", game.Command($"tp nowhere{answer}z"));
        }

        var settled = Ledger(game.Save.Json!);
        Assert.Equal(0, settled.Hold);

        // What a round pays for is clicked after this; the gun is locked, and nothing else may pay.
        game.Run(10f);
        Assert.True(BaseStation.PlayerAtBase);
        Assert.Equal(settled, Ledger(game.Save.Json!));
        Assert.Equal(settled, (Lagoon.Wallet.Gold, Lagoon.Wallet.BankedGold, Lagoon.Wallet.Emeralds));
    }

    /// <summary>
    /// A banking round starts from the save as the game has written it, and docks a moment later. In that moment the gun may kill a
    /// golden fish where the game begins, which brings an emerald, and the reckoning must take it from the bestiary; but an
    /// emerald with no kill, or a kill that lost its emerald, is still a fault.
    /// </summary>
    [Theory]
    [InlineData("the gun kills a golden fish", true)]
    [InlineData("an emerald comes with no kill", false)]
    [InlineData("the gun kills a golden fish, and its emerald is lost", false)]
    public void A_banking_round_reckons_what_the_gun_brought_before_it_docked(string between, bool fair)
    {
        string start, end;
        Dictionary<string, int> hullPrices;
        using (var game = Harness.Shipped(new HarnessOptions { SaveJson = Prepared.Value, WindowSize = Window }))
        {
            game.Step();
            hullPrices = KillLedger.HullPrices();
            start = game.Save.Json!;
            if (between.StartsWith("the gun", StringComparison.Ordinal))
            {
                var prey = Spawn("GoldenFish", Lagoon.Boat.Owner.Position.X + 4f, Lagoon.Boat.Owner.Position.Y);
                game.RunUntil(() => prey.Life is not { IsDead: false });
            }

            if (between.EndsWith("lost", StringComparison.Ordinal))
                Assert.True(Lagoon.Wallet.TrySpendEmeralds(1));
            else if (!fair)
                Lagoon.Wallet.AddEmeralds(1);

            game.Command(KillRound.DockCommand);
            game.RunUntil(() => Ledger(game.Save.Json!).Hold == 0, limitSeconds: 1f);
            end = game.Save.Json!;
        }

        var (before, after) = (KillLedger.Read(start), KillLedger.Read(end));
        Assert.Equal(before.Hold + before.Bank, after.Bank);
        if (fair)
        {
            Assert.Equal(before.Emeralds + 1, after.Emeralds);
            Assert.Equal(0, KillLedger.Reckon(before, after, hullPrices));
        }
        else
        {
            Assert.Contains("emeralds", Assert.Throws<InvalidOperationException>(() => KillLedger.Reckon(before, after, hullPrices)).Message);
        }
    }

    private static (int Hold, int Bank, int Emeralds) Ledger(string json)
    {
        var save = JsonNode.Parse(json)!;
        return (save[PlayerWallet.CargoKey]!.GetValue<int>(), save[PlayerWallet.BankKey]!.GetValue<int>(), save[PlayerWallet.EmeraldKey]!.GetValue<int>());
    }
}
