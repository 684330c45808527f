using System.Diagnostics;
using System.Text.Json.Nodes;
using Pelagor.Balance;
using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Testing;

namespace Pelagor.Tools.Stress;

/// <summary>
/// Has the real game bank its hold and then make one kind of payment again and again by clicks, kills it in the middle of one of
/// its writes, or right after the last one, and loads what is left; again and again on the same folder. Whatever the game had got
/// past before it died must be in the save, and nothing that was not paid for.
/// </summary>
internal sealed class KillCommand(string program, string dataHome)
{
    /// <summary>Of the payments that a round makes, the kill falls on the write of one of the first so many.</summary>
    private const int PaymentsToChooseFrom = 4;

    /// <summary>From the start of that write to the kill; about as long as a write takes.</summary>
    private const double LongestDelayMilliseconds = 2;

    /// <summary>Where a kind of payment can be made again and again, a round makes it so many times.</summary>
    private const int Repeats = 6;

    /// <summary>Game time for a crate to open and show its card.</summary>
    private const float CrateSeconds = 1.5f;


    private readonly string _folder = Directory.CreateDirectory(Path.Combine(dataHome, "Pelagor")).FullName;
    private readonly Dictionary<Errand, List<Step>> _scripts = [];
    private Dictionary<string, int> _hullPrices = [];
    private string _preparedSave = "";

    /// <summary>Each round banks; all but the banking rounds then pay in one way.</summary>
    private enum Errand
    {
        Banking,
        GunLevel,
        EngineLevel,
        HullLevel,
        Crate,
        Slot,
        Hull,
        EmeraldPack,
        QuestClaim,
    }

    private string SavePath => Path.Combine(_folder, "save.json");

    public static void Run(Arguments arguments)
    {
        var program = Path.GetFullPath(arguments.Subject ?? throw new UsageException("Name the game's program."));
        var times = arguments.Number("--times");
        using var dataHome = new TempFolder();
        var command = new KillCommand(program, dataHome.Path);
        command.Prepare();

        var errands = Enum.GetValues<Errand>();
        var first = Random.Shared.Next(errands.Length);
        List<Outcome> outcomes = [];
        for (var round = 1; round <= times; round++)
        {
            // Every kind in turn, from a different one in each run.
            var errand = errands[(first + round) % errands.Length];
            File.WriteAllText(command.SavePath, command._preparedSave);
            var (outcome, before) = command.PlayUntilKilled(errand);
            outcomes.Add(outcome);
            Console.WriteLine($"{round}: {outcome}");
            command.CheckSave(outcome, before);
        }

        var byKind = string.Join(", ", errands.Select(kind => $"{kind} {outcomes.Count(outcome => outcome.Errand == kind)}"));
        Console.WriteLine(
            $"Nothing was lost in {times} kills ({byKind}): {outcomes.Count(kill => kill.InAWrite)} fell in a write, "
            + $"{outcomes.Count(kill => kill.LeftHalfAWrite)} left one unfinished, "
            + $"{outcomes.Sum(kill => kill.Payments)} payments had been answered.");
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException(fault);
    }

    private static Harness Launch(string? json, Int2? windowSize = null) => Harness.Shipped(new HarnessOptions
    {
        SaveJson = json,
        StartTime = DateTimeOffset.UtcNow,
        WindowSize = windowSize ?? new HarnessOptions().WindowSize,
    });

    /// <summary>Makes the save that every round starts from, and finds by a headless run where each round's keys are.</summary>
    private void Prepare()
    {
        _preparedSave = KillRound.PrepareSave(File.Exists(SavePath) ? File.ReadAllText(SavePath) : null, new HarnessOptions().WindowSize);
        using (var game = Launch(_preparedSave))
        {
            game.Step();
            _hullPrices = KillLedger.HullPrices();
        }

        foreach (var errand in Enum.GetValues<Errand>())
            _scripts[errand] = Script(errand);
    }

    /// <summary>Plays the round headless, as the real game will be played, and checks that its keys pay.</summary>
    private List<Step> Script(Errand errand)
    {
        using var game = Launch(_preparedSave, GameProcess.WindowSize);
        game.Step();
        game.Command(KillRound.DockCommand);
        game.RunUntil(() => BaseStation.PlayerAtBase);
        game.Run(KillRound.SettlingSeconds);
        var before = KillLedger.Now();
        List<Step> steps = [];
        switch (errand)
        {
            case Errand.GunLevel or Errand.EngineLevel or Errand.HullLevel:
                Go("BaseMenuButton");
                for (var i = 0; i < Repeats; i++)
                    Go($"Track_{KillLedger.Tracks[errand - Errand.GunLevel]}/Upgrade", pays: true);
                break;
            case Errand.Crate:
                Go("BaseMenuButton");
                Go("Nav_Store");
                for (var i = 0; i < Repeats; i++)
                {
                    Go("Crate_Bronze/Buy", pays: true, seconds: CrateSeconds);
                    Go("Take");
                }

                break;
            case Errand.Slot:
                Go("BaseMenuButton");
                Go("Nav_Buffs");
                for (var slot = 1; game.IsShown($"Slot_{slot}/Buy"); slot++)
                    Go($"Slot_{slot}/Buy", pays: true);
                break;
            case Errand.Hull:
                Go("BaseMenuButton");
                Go("Nav_Boat");
                foreach (var skin in BoatSkinSystem.Instance!.Skins.Where(skin => skin?.unlock == SkinUnlock.Purchase))
                {
                    Go("Skin_" + skin!.id);
                    Go("Action", pays: true);
                }

                break;
            case Errand.EmeraldPack:
                Go("BaseMenuButton");
                Go("Nav_Store");
                Go("Right/Tab_1");
                for (var i = 0; i < Repeats; i++)
                    Go("Pack_0/Buy", pays: true);
                break;
            case Errand.QuestClaim:
                Go("QuestMenuButton");
                for (var slot = 0; slot < QuestScheduleProgress.SlotCount; slot++)
                {
                    if (game.IsShown($"Daily_{slot}/Reward") && new Rect(Vector2.Zero, Display.Size).Contains(game.Find($"Daily_{slot}/Reward").ScreenCenter))
                        Go($"Daily_{slot}/Reward", pays: true);
                }

                break;
        }

        var payments = steps.Count(step => step.Pays);
        Require(errand == Errand.Banking || payments > 0, $"The round {errand} finds nothing to pay.");
        Require(Paid(KillLedger.Now()) == payments, $"Of the {payments} payments of the round {errand}, the headless game made another number.");
        return steps;

        void Go(string path, bool pays = false, float seconds = 0f)
        {
            var widget = game.Find(path);
            steps.Add(new Step(widget.ScreenCenter, pays, seconds));
            game.Click(widget);
            game.Run(seconds + KillRound.StepSeconds);
        }

        int Paid(KillLedger after) => PaymentsOf(errand, before, after, (after.Emeralds - before.Emeralds) / BalanceConfig.Instance.emeraldPacks[0].emeralds);
    }

    /// <returns>What became of the round, and what the save held as it began to pay.</returns>
    private (Outcome Outcome, KillLedger Before) PlayUntilKilled(Errand errand)
    {
        var started = DateTime.UtcNow;
        var script = _scripts[errand];
        using var game = new GameProcess(program, dataHome);
        game.Attach();
        game.Answers();

        // The banking rounds are killed in the banking's write, and start from what the game has written before it docks. Until
        // then its gun may kill where the game begins, as a player's would, and the bestiary counts what that can bring. The
        // others first settle in the dock, and are killed in the write of one of their first payments.
        var fatalWrite = errand == Errand.Banking ? 1 : Random.Shared.Next(1, Math.Min(PaymentsToChooseFrom, script.Count(step => step.Pays)) + 1);
        var killed = false;
        var before = KillLedger.Read(File.ReadAllText(SavePath));
        var ambush = errand == Errand.Banking ? OnWrite(fatalWrite, () => killed = true, game.Kill) : null;
        game.Ask(KillRound.DockCommand, "Телепорт");
        game.Until(() => JsonNode.Parse(File.ReadAllText(SavePath))![PlayerWallet.CargoKey]!.GetValue<int>() == 0);
        var banked = game.Answers();
        if (ambush is null)
        {
            game.Run(KillRound.SettlingSeconds);
            before = KillLedger.Read(File.ReadAllText(SavePath));
            ambush = OnWrite(fatalWrite, () => killed = true, game.Kill);
        }

        var payments = 0;
        foreach (var step in script)
        {
            game.Click(step.Point);
            if (!game.Answers())
                break;
            if (step.Pays)
                payments++;
            if (!game.Run(step.Seconds + KillRound.StepSeconds))
                break;
        }

        // Whatever was answered is past its write already, so a kill now must lose nothing either.
        game.End();
        ambush.Dispose();
        Require(game.ExitCode == GameProcess.KilledExitCode, $"The game ended by itself, with code {game.ExitCode}.");
        Require(!game.Log.Any(line => line.Contains(" Error: ") || line.Contains("The save")), string.Join('\n', game.Log));
        var leftHalfAWrite = Directory.EnumerateFiles(_folder, "*.tmp").Any(file => File.GetLastWriteTimeUtc(file) > started);
        return (new Outcome(errand, killed, leftHalfAWrite, banked, payments), before);
    }

    /// <summary>Acts a random instant after the game has begun that write, counted from 1.</summary>
    private FileSystemWatcher OnWrite(int number, params Action[] acts)
    {
        var watcher = new FileSystemWatcher(_folder, "save.json*");
        var delay = TimeSpan.FromMilliseconds(LongestDelayMilliseconds * Math.Pow(Random.Shared.NextDouble(), 2));
        watcher.Created += (_, _) =>
        {
            if (Interlocked.Decrement(ref number) != 0)
                return;

            for (var waited = Stopwatch.StartNew(); waited.Elapsed < delay;)
                Thread.SpinWait(1);
            foreach (var act in acts)
                act();
        };
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    /// <summary>
    /// Both sides of every exchange, and nothing that neither a payment nor a kill explains; and each payment that the game had
    /// answered is there.
    /// </summary>
    private void CheckSave(Outcome outcome, KillLedger before)
    {
        var after = KillLedger.Read(File.ReadAllText(SavePath));
        var packs = KillLedger.Reckon(before, after, _hullPrices);
        Require(!outcome.Banked || after.Hold == 0, $"The hold was banked, and the save has {after.Hold} in it.");

        var paid = PaymentsOf(outcome.Errand, before, after, packs);
        Require(paid >= outcome.Payments, $"{outcome.Payments} payments of the kind {outcome.Errand} were answered, and the save has {paid}.");
        Require(paid <= _scripts[outcome.Errand].Count(step => step.Pays), $"The save has {paid} payments of the kind {outcome.Errand}, more than were clicked.");
    }

    /// <summary>How many payments of a kind lie between the round's start and a later ledger.</summary>
    private static int PaymentsOf(Errand errand, KillLedger before, KillLedger after, int packs) => errand switch
    {
        Errand.GunLevel or Errand.EngineLevel or Errand.HullLevel => after.Levels.Sum() - before.Levels.Sum(),
        Errand.Crate => after.BronzeCards - before.BronzeCards,
        Errand.Slot => after.Slots.Sum() - before.Slots.Sum(),
        Errand.Hull => after.Hulls.Count - before.Hulls.Count,
        Errand.EmeraldPack => packs,
        Errand.QuestClaim => after.Claimed - before.Claimed,
        _ => 0,
    };

    private sealed record Step(Vector2 Point, bool Pays, float Seconds);

    /// <param name="InAWrite">The kill fell in one of the game's writes, rather than after its last answer.</param>
    /// <param name="Banked">The game had answered a command given after the banking.</param>
    /// <param name="Payments">Those after which it had answered a command.</param>
    private sealed record Outcome(Errand Errand, bool InAWrite, bool LeftHalfAWrite, bool Banked, int Payments);
}
