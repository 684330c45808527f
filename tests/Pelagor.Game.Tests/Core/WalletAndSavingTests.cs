/*
 * Exercises the player's wallet and the scheduler that puts its changes on disk, through a harness
 * that counts writes, can fill the disk and can restart the game. Each test launches a scene that
 * holds only a wallet, changes balances through the static entry points, then reads them back,
 * often after a restart, to learn what was stored. A new game starts with 5 emeralds, so the
 * expected totals include them. The last test is apart from saving and checks the spread of gold
 * rolls.
 */
using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class WalletAndSavingTests
{
    /// <summary>
    /// Looked up on each use, so that after a restart the tests read the current wallet and not one
    /// kept from before.
    /// </summary>
    private static PlayerWallet Wallet => PlayerWallet.Instance!;

    [Fact]
    public void The_hold_fills_to_its_capacity_and_is_gone_from_the_disk_at_once_when_the_boat_sinks()
    {
        using var game = Launch();
        Wallet.AddBankedGold(7);
        // Each call returns what fitted: 190 of 190, then 10 of 25 as the hold reaches 200, then 0
        // of 1.
        Assert.Equal([190, 10, 0], new[] { 190, 25, 1 }.Select(Wallet.AddGoldUpTo));
        game.Restart();
        Assert.Equal(200, Wallet.Gold);

        GameEvents.RaisePlayerDied();
        game.KillAndRestart();

        Assert.Equal((0, 7, 5), (Wallet.Gold, Wallet.BankedGold, Wallet.Emeralds));
    }

    [Fact]
    public void No_amount_can_become_a_debt()
    {
        // A negative hold is damage: with no backup, it begins anew and the rest plays.
        using var game = Launch("""{ "Pelagor.Wallet.Bank": 2147483647, "Pelagor.Wallet.Cargo": -4, "Pelagor.Wallet.Emeralds": 2 }""",
            "The save's", "A copy of the damaged save");

        // The bank already stands at int.MaxValue, so the sum must stop there instead of wrapping
        // round to a negative balance.
        Wallet.AddBankedGold(10);

        // Three is more than the 2 held, and a negative price would add emeralds if it were let
        // through.
        Assert.False(Wallet.TrySpendEmeralds(3) || Wallet.TrySpendEmeralds(-3));
        Assert.Equal((0, int.MaxValue, 2), (Wallet.Gold, Wallet.BankedGold, Wallet.Emeralds));
    }

    [Fact]
    public void Routine_changes_are_written_every_five_real_seconds_and_at_once_on_losing_focus()
    {
        using var game = Launch();
        game.Step();
        // Counted after a first step, so that writes made during the launch do not enter the
        // comparison.
        var writes = game.Save.Writes;
        // With game time stopped, the flush can come only if its interval is measured in real
        // time.
        Clock.Scale = 0f;
        Wallet.AddEmeralds(1);
        Assert.Equal(SaveScheduler.FlushInterval, game.RunUntil(() => game.Save.Writes == writes + 1), 0.05f);

        Wallet.AddEmeralds(1);
        GameLoop.SetFocus(false);
        // Losing focus has already written the second change, so this flush finds nothing to do
        // and the total stays at two.
        SaveScheduler.FlushNow();

        Assert.Equal(writes + 2, game.Save.Writes);
    }

    [Fact]
    public void An_exchange_writes_once_as_its_outermost_scope_closes_whatever_was_asked_inside_it()
    {
        using var game = Launch();
        game.Step();
        var writes = game.Save.Writes;

        using (SaveScheduler.Exchange())
        {
            Wallet.AddBankedGold(30);
            // Inside an exchange both this flush and the direct write below are held back, and
            // closing the inner scope releases neither. A write here could store half of the
            // trade.
            SaveScheduler.FlushNow();
            using (SaveScheduler.Exchange())
            {
                Wallet.TrySpendBanked(10);
                SaveScheduler.WriteNow();
            }

            Assert.Equal(writes, game.Save.Writes);
            Wallet.AddEmeralds(2);
        }

        Assert.Equal(writes + 1, game.Save.Writes);
        game.KillAndRestart();
        // 30 banked less 10 spent leaves 20, and the 5 starting emeralds plus 2 make 7.
        Assert.Equal((20, 7), (Wallet.BankedGold, Wallet.Emeralds));
    }

    [Fact]
    public void A_direct_write_that_fails_is_made_up_later()
    {
        using var game = Launch();
        game.Step();
        game.ExpectLog("could not be written");
        game.Save.IsFull = true;
        ControlSettings.Toggle();
        // Six seconds outlast the five-second flush interval, so a retry also falls due while the
        // disk is still full. The change must survive that too, and be written in the next six.
        game.Run(6f);

        game.Save.IsFull = false;
        game.Run(6f);
        game.KillAndRestart();

        Assert.Equal(ControlScheme.TwinStick, ControlSettings.Current);
    }

    /// <summary>
    /// A base of 10 gives 8 to 12, a tiny product is raised to 1, and a base of 0 pays nothing
    /// whatever the multiplier.
    /// </summary>
    [Theory]
    [InlineData(10, 1f, 8, 12)]
    [InlineData(1, 0.01f, 1, 1)]
    [InlineData(0, 5f, 0, 0)]
    public void Creature_gold_spreads_over_its_range(int baseGold, float multiplier, int least, int most)
    {
        using var game = Launch();

        // Both ends of the range must turn up, and 300 rolls over at most five values make a miss
        // practically impossible.
        var rolls = Enumerable.Range(0, 300).Select(_ => BalanceConfig.Instance.RollGold(baseGold, multiplier)).ToList();

        Assert.Equal((least, most), (rolls.Min(), rolls.Max()));
    }

    private static Harness Launch(string? save = null, params string[] expectedLog) =>
        Harness.Fixture(() => new SceneObject("Wallet").Add<PlayerWallet>(), new HarnessOptions { SaveJson = save, ExpectedLog = expectedLog });
}
