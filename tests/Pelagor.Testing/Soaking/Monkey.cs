using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;

namespace Pelagor.Testing.Soaking;

/// <summary>
/// Plays without sense but not without purpose: it sets out on errands that lead to every part of the game, and mishaps befall it on
/// the way. A restart can come in the middle of any errand, so it holds on to nothing in the scene.
/// </summary>
/// <param name="dice">Its own, so that its choices take nothing from the game's chance.</param>
public sealed partial class Monkey(Harness game, Dice dice, Diary diary)
{
    /// <summary>Seconds between two decisions.</summary>
    private const float Beat = 0.1f;

    private static readonly Vector2[] Sights =
    [
        .. Places.HomeCollectibles, .. Places.Switches, .. Places.Targets, .. Places.CrabLedges.Select(ledge => ledge.Center),
        Places.SwitchCave.Pedestal, Places.TargetCave.Pedestal, Places.AbyssGap,
    ];

    private static MiniGameHost Stage => MiniGameHost.Instance!;

    private static Vector2 BoatPosition => Lagoon.Boat.Body.Position.XY;

    /// <summary>Each with how often it is chosen.</summary>
    private (Action Act, int Weight)[] Errands => field ??=
    [
        (GoShopping, 9), (ReadQuests, 4), (ReadMap, 4), (Sink, 3), (Refit, 5), (Hunt, 10), (FightBoss, 4), (FightMiniboss, 2),
        (PlayRunner, 2), (PlayShooter, 2), (SeekPortal, 1), (Explore, 8), (TryTheEdge, 2), (MashKeys, 6), (Poke, 6),
        (ClickAround, 4), (UseDebugMenu, 3), (UseDebugConsole, 2),
    ];

    public void DoSomething() => Do(Choose(Errands));

    /// <summary>Every errand once with nothing in its way, then every mishap.</summary>
    public void DoEverything()
    {
        _isThorough = true;
        game.Tap(Key.F4);
        foreach (var (act, _) in Errands.Concat(Mishaps))
            Do(act);
        _isThorough = false;
    }

    private Action Choose((Action Act, int Weight)[] choices) =>
        dice.Pick([.. choices.SelectMany(choice => Enumerable.Repeat(choice.Act, choice.Weight))]);

    private void Do(Action act)
    {
        diary.Note(Diary.Did, act.Method.Name);
        act();
    }

    private bool Sometimes(float probability) => _isThorough || dice.Roll(probability);

    /// <summary>Lets time pass, doing something on every beat, until that answers that it is done.</summary>
    private void Spend(float seconds, Func<bool>? isDoneAfterBeat = null)
    {
        for (var spent = 0f; spent < seconds && isDoneAfterBeat?.Invoke() != true; spent += Beat)
        {
            game.Run(Beat);
            RiskMishap();
        }
    }

    private void Hunt()
    {
        ReturnToDive();
        Chase(dice.Range(8f, 20f), () => MobAI.Active.MinBy(mob => Vector2.Distance(mob.Owner.Position.XY, BoatPosition))?.Owner.Position);
    }

    private void Explore()
    {
        TravelTo(dice.Roll(0.5f) ? dice.Pick(Sights) : SomeOpenWater());
        MashKeys();
    }

    /// <summary>Goes for the sky, a side of the world or the abyss, and keeps going.</summary>
    private void TryTheEdge()
    {
        var (edge, key) = dice.Pick([
            (SomeOpenWater() with { Y = -2f }, Key.W), (new Vector2(Places.Water.Left, -3f), Key.A),
            (new Vector2(Places.Water.Right, -3f), Key.D), (Places.AbyssGap, Key.S),
        ]);
        TravelTo(edge);
        game.Hold(key);
        Spend(dice.Range(2f, 8f));
        MashKeys();
    }

    /// <summary>Crates alone would take days to bring out every card and grade, so it is given some.</summary>
    private void Refit()
    {
        GoToBase();
        for (var cards = dice.Range(4, 12); cards > 0; cards--)
        {
            var (card, grade) = (dice.Pick(CardConfig.Instance!.cards), dice.Pick(Enum.GetValues<CardGrade>()));
            CardInventory.GrantReward(card.id, grade, dice.Range(1, 4));
            CardInventory.BuySlot(card.category);
            CardInventory.Equip(card, grade, dice.Range(0, CardInventory.Unlocked(card.category)));
        }

        TravelTo(SomeOpenWater());
        Hunt();
    }

    private void GoShopping()
    {
        GoToBase();
        if (!Press("BaseMenuButton"))
            return;

        var pages = Enum.GetNames<UI.BaseMenu.Tab>().OrderBy(_ => dice.Next()).ToList();
        foreach (var page in pages.Where(_ => Sometimes(0.6f)))
        {
            DismissUntil(() => Press("Nav_" + page) || !game.IsShown("BaseMenu"));
            Browse(dice.Range(4, 14), avoid: key => key.Owner.Name.StartsWith("Nav_") || (_isThorough && page == "MiniGames"));
        }
    }

    private void ReadQuests()
    {
        ReturnToDive();
        Press("QuestMenuButton");
        Browse(dice.Range(6, 14));
    }

    /// <summary>Fast travel is offered only at a base.</summary>
    private void ReadMap()
    {
        if (Sometimes(0.5f))
            GoToBase();
        ReturnToDive();
        Press("MapButton");
        Browse(dice.Range(4, 10));
    }

    private void Sink()
    {
        TravelTo(dice.Pick(Places.Arenas).Center + new Vector2(0f, 30f));
        if (Lagoon.Hull.Invulnerable)
            game.Tap(Key.F3);

        Command("spawn shark 12");
        var deaths = Lagoon.Hull.DeathCount;
        Spend(12f, () => Lagoon.Hull.DeathCount != deaths);

        // A strong boat beats the sharks off.
        if (Lagoon.Hull.DeathCount == deaths && IsInDive)
            Lagoon.Hull.TakeDamage(100 * Lagoon.Hull.Max);
        Spend(dice.Range(0.5f, 2f));
        if (Sometimes(0.5f))
            Press("AcceptButton");
        Spend(dice.Range(0f, 6f));
    }

    private void FightBoss()
    {
        if (Lagoon.Hull.Invulnerable != Sometimes(0.6f))
            game.Tap(Key.F3);

        TravelTo(Sometimes(0.5f) ? Places.HomeArena.Center : dice.Pick(Places.Arenas).Center);
        Command("boss activate");

        // A monkey's boat seldom grows strong enough, so the boss is often worn down for it.
        if (BossController.ActiveBosses is [var boss, ..] && Sometimes(0.5f))
            boss.Health.TakeDamage(boss.Health.Current - 1);
        Chase(dice.Range(10f, 30f), () => BossController.ActiveBosses is [var awake, ..] ? awake.Position : null);
        Spend(dice.Range(3f, 5f));
    }

    private void FightMiniboss()
    {
        Command("miniboss");
        TravelTo(MinibossEncounter.Instance!.Position.XY);
        Chase(dice.Range(5f, 25f), () => MinibossEncounter.Instance is { IsAlive: true } miniboss ? miniboss.Position : null);
    }

    private void PlayRunner() => PlayMiniGame(MiniGameKind.Runner, isDone => new RunnerPilot(game).FlyUntil(isDone));

    private void PlayShooter() => PlayMiniGame(MiniGameKind.Shooter, isDone => new ShooterPlayer(game).PlayUntil(isDone));

    private void PlayMiniGame(MiniGameKind kind, Action<Func<bool>> playWellUntil)
    {
        TravelTo(Places.Start + new Vector2(10f, 0f));
        MiniGamePortal.Instance!.DebugOpenNearBoat(kind);
        SeekPortal();
        if (Stage.Game?.Owner.Name == kind.ToString() && !game.IsShown("AdCard") && dice.Roll(0.3f) && !_isThorough)
        {
            var until = Clock.RealTime + dice.Range(30f, 110f);
            playWellUntil(() => Clock.RealTime > until);
        }

        for (var bouts = dice.Range(2, 8); bouts > 0 && Stage.IsRunning; bouts--)
        {
            Do(dice.Roll(0.7f) ? MashKeys : Poke);
            if (Stage.CurrentPhase > MiniGameHost.Phase.Playing)
                Browse(1);
        }
    }

    private void SeekPortal()
    {
        if (MiniGamePortal.Instance is not { IsOpen: true } portal)
            return;

        TravelTo(portal.Position.XY);
        Spend(4f, () => Stage.IsRunning);
    }
}
