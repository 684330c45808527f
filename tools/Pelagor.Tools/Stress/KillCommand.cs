using System.Diagnostics;
using System.Text.Json.Nodes;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Testing;

namespace Pelagor.Tools.Stress;

/// <summary>
/// Has the real game bank its hold and buy upgrades, kills it in the middle of one of its writes, and loads what is left; again and
/// again on the same folder. Whatever the game had got past before it died must be in the save.
/// </summary>
internal sealed class KillCommand(string program, string dataHome)
{
    private const int StartingBank = 1_000_000;

    /// <summary>The kill falls on one of so many first writes: the backup's, those of start-up, the banking and some purchases.</summary>
    private const int WritesToChooseFrom = 14;

    /// <summary>From the start of that write to the kill; about as long as a write takes.</summary>
    private const double LongestDelayMilliseconds = 2;

    private const int MostPurchases = 2 * WritesToChooseFrom;

    private readonly string _folder = Directory.CreateDirectory(Path.Combine(dataHome, "Pelagor")).FullName;
    private Vector2 _hangarKey, _upgradeKey;
    private int _gold;

    private string SavePath => Path.Combine(_folder, "save.json");

    public static void Run(Arguments arguments)
    {
        var program = Path.GetFullPath(arguments.Subject ?? throw new UsageException("Name the game's program."));
        var times = arguments.Number("--times");
        using var dataHome = new TempFolder();
        var command = new KillCommand(program, dataHome.Path);
        command.FindKeys();

        List<Outcome> outcomes = [];
        for (var round = 1; round <= times; round++)
        {
            command.LoadBoat();
            outcomes.Add(command.PlayUntilKilled());
            Console.WriteLine($"{round}: {outcomes[^1]}");
            command.CheckSave(outcomes[^1]);
        }

        Console.WriteLine(
            $"Nothing was lost in {times} kills: {outcomes.Count(kill => kill.LeftHalfAWrite)} left a write unfinished, "
            + $"{outcomes.Count(kill => kill.Banked)} came after banking "
            + $"and {outcomes.Count(kill => kill.Purchases > 0)} after a purchase.");
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException(fault);
    }

    /// <summary>A headless run of the same steps shows where the real one has its keys.</summary>
    private void FindKeys()
    {
        using var game = Harness.Shipped(new HarnessOptions { WindowSize = GameProcess.WindowSize });
        game.Dock();
        game.Step();
        _hangarKey = game.Find("BaseMenuButton").ScreenCenter;
        game.Click("BaseMenuButton");
        _upgradeKey = game.Find("Track_Gun/Upgrade").ScreenCenter;
    }

    /// <summary>Reads the file itself: falling back on the backup would be a loss.</summary>
    private Harness Load()
    {
        var json = File.Exists(SavePath) ? File.ReadAllText(SavePath) : null;
        return Harness.Shipped(new HarnessOptions { SaveJson = json, StartTime = DateTimeOffset.UtcNow });
    }

    /// <summary>Fills the hold and the bank, and takes the upgrades off so that they stay cheap.</summary>
    private void LoadBoat()
    {
        using var game = Load();
        game.Step();
        StarterKitGrant.TryGrant();
        CategoryProgression.ResetProgress();
        var wallet = Lagoon.Wallet;
        wallet.AddGoldUpTo(wallet.GoldCapacity);
        wallet.AddBankedGold(StartingBank - wallet.BankedGold);
        _gold = wallet.Gold + wallet.BankedGold;
        SaveScheduler.WriteNow();
        File.WriteAllText(SavePath, game.Save.Json);
    }

    private Outcome PlayUntilKilled()
    {
        var started = DateTime.UtcNow;
        using var game = new GameProcess(program, dataHome);
        var fatalWrite = Random.Shared.Next(1, WritesToChooseFrom + 1);
        using var ambush = OnWrite(fatalWrite, game.Kill);

        game.Attach();

        // The boat starts just to the right of its base.
        game.HoldUntil("a", () => JsonNode.Parse(File.ReadAllText(SavePath))![PlayerWallet.CargoKey]!.GetValue<int>() == 0);
        var banked = game.Answers();
        game.Click(_hangarKey);
        game.Answers();

        var purchases = 0;
        while (game.IsRunning)
        {
            Require(purchases < MostPurchases, "The game buys without writing, or the clicks miss.");
            game.Click(_upgradeKey);
            if (game.Answers())
                purchases++;
        }

        const int KilledExitCode = 128 + 9;
        Require(game.ExitCode == KilledExitCode, $"The game ended by itself, with code {game.ExitCode}.");
        Require(!game.Log.Any(line => line.Contains(" Error: ") || line.Contains("The save")), string.Join('\n', game.Log));
        var leftHalfAWrite = Directory.EnumerateFiles(_folder, "*.tmp").Any(file => File.GetLastWriteTimeUtc(file) > started);
        return new Outcome(fatalWrite, leftHalfAWrite, banked, purchases);
    }

    /// <summary>Acts a random instant after the game has begun that write, counted from 1.</summary>
    private FileSystemWatcher OnWrite(int number, Action act)
    {
        var watcher = new FileSystemWatcher(_folder, "save.json*");
        var delay = TimeSpan.FromMilliseconds(LongestDelayMilliseconds * Math.Pow(Random.Shared.NextDouble(), 2));
        watcher.Created += (_, _) =>
        {
            if (--number != 0)
                return;

            for (var waited = Stopwatch.StartNew(); waited.Elapsed < delay;)
                Thread.SpinWait(1);
            act();
        };
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    private void CheckSave(Outcome outcome)
    {
        using var game = Load();
        var (wallet, level) = (Lagoon.Wallet, CategoryProgression.Level(CardCategory.Gun));
        var worth = wallet.Gold + wallet.BankedGold + Enumerable.Range(0, level).Sum(CategoryProgressionConfig.Instance!.CostAt);

        Require(level >= outcome.Purchases, $"{outcome.Purchases} levels were bought, and the save has {level}.");
        Require(!outcome.Banked || wallet.Gold == 0, $"The hold was banked, and the save has {wallet.Gold} in it.");
        Require(worth >= _gold, $"Of {_gold} gold, only {worth} are in the hold, the bank and the gun.");
    }

    /// <param name="Banked">The game had answered a command given after the banking.</param>
    /// <param name="Purchases">Those after which it had answered a command.</param>
    private sealed record Outcome(int Write, bool LeftHalfAWrite, bool Banked, int Purchases);
}
