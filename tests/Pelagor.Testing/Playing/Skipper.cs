using Pelagor.Core;
using Pelagor.MiniGames;
using Pelagor.Mobs;

namespace Pelagor.Testing.Playing;

/// <summary>Plays the dive as a steady player would. It reads the game to decide, but acts only by keys and pointer.</summary>
public sealed class Skipper(Harness game)
{
    private const float FleeBelowHealth = 0.4f;
    private const float ShootingDistance = 6f;
    private const float PatienceWithPrey = 15f;

    /// <summary>Seconds in which any swim must be over, sinkings included.</summary>
    private const float SwimLimit = 400f;

    private readonly Helm _helm = new(game);
    private readonly Random _whim = new(game.Options.Seed);
    private readonly HashSet<MobAI> _givenUp = [];
    private MobAI? _prey;
    private float _chaseSeconds;
    private Vector2? _lookout;

    /// <summary>Those that sent the boat back to a base.</summary>
    public int Sinkings { get; private set; }

    private static bool MustGoHome => Lagoon.Wallet.IsCargoFull || Lagoon.Hull.Current < FleeBelowHealth * Lagoon.Hull.Max;

    /// <summary>Heads for a point until something has happened; a boat that sinks sets out again.</summary>
    public void SwimTo(Vector2 goal, Func<bool> arrived) => Sail(() => _helm.HeadFor(goal), arrived, $"swimming to {goal}");

    public void DockAt(Checkpoint sector) => SwimTo(sector.Position.XY, () => BaseStation.Current == sector.Station);

    /// <summary>Hunts in a stretch of water until the hold is full or the hull is low, or for two minutes at most.</summary>
    public void Hunt(Rect grounds)
    {
        var (end, sinkings) = (Clock.Time + 120f, Sinkings);
        _givenUp.Clear();
        (_prey, _lookout) = (null, null);
        Sail(() => Stalk(grounds), () => MustGoHome || Sinkings > sinkings || Clock.Time > end, "hunting");
    }

    /// <summary>Circles the arena while the gun works, to the death of one or the other.</summary>
    public void FightBoss(Checkpoint sector)
    {
        var (arena, boss) = (sector.BossArena!.Value, sector.Boss!);
        SwimTo(arena.Center, () => boss.IsActivated && boss.PlayerInArena);

        var sinkings = Sinkings;
        Sail(Circle, () => sector.Boss is null || Sinkings > sinkings, "fighting");

        void Circle()
        {
            const float Radius = 8f, LeadDegrees = 40f;
            var bearing = (Helm.Position - arena.Center).XY0.Degrees + LeadDegrees;
            game.SteerTo(arena.Center + Radius * Vectors.FromDegrees(bearing).XY);
        }
    }

    /// <summary>Plays the mini-game that is up, again if it is lost, and goes back to the dive. True when it paid.</summary>
    public bool PlayMiniGame()
    {
        const int Retries = 2;
        var emeralds = Lagoon.Wallet.Emeralds;
        PlayToTheResults();
        for (var i = 0; i < Retries && Lagoon.Wallet.Emeralds == emeralds; i++)
        {
            game.Click("Results/Retry");
            PlayToTheResults();
        }

        game.Click("Results/Back");
        return Lagoon.Wallet.Emeralds > emeralds;
    }

    private void PlayToTheResults()
    {
        for (var host = MiniGameHost.Instance!; host.CurrentPhase != MiniGameHost.Phase.Results; game.Step())
        {
            if (host.CurrentPhase == MiniGameHost.Phase.Offer)
                game.Click("ContinueOffer/Continue");
            else if (host.Game is TunnelRunnerGame)
                new RunnerPilot(game).Finish();
            else
                new ShooterPlayer(game).PlayToTheEnd();
        }
    }

    private void Sail(Action steer, Func<bool> done, string errand)
    {
        GameEvents.PlayerDied += CountSinking;
        for (var end = Clock.RealTime + SwimLimit; ; game.Step())
        {
            AnswerDialogs();
            if (done())
                break;
            if (Clock.RealTime > end)
                throw new TimeoutException($"Gave up {errand}: the boat is at {Helm.Position}, and has sunk {Sinkings} times.");

            steer();
        }

        GameEvents.PlayerDied -= CountSinking;
        _helm.LetGo();

        void CountSinking() => Sinkings++;
    }

    /// <summary>A second life costs so little that anyone who can takes it.</summary>
    private void AnswerDialogs()
    {
        if (Clock.Scale > 0f)
            return;

        if (game.IsShown("RevivePanel"))
            game.Click(Lagoon.Wallet.Emeralds > 0 ? "AcceptButton" : "DeclineButton");
        else if (game.IsShown("ContinueButton"))
            game.Click("ContinueButton");
    }

    private void Stalk(Rect grounds)
    {
        _chaseSeconds += game.Options.FrameLength;
        if (_prey is not null && _chaseSeconds > PatienceWithPrey)
            _givenUp.Add(_prey);
        if (_prey is null || !IsFairGame(_prey, grounds))
            (_prey, _chaseSeconds) = (ChoosePrey(grounds), 0f);

        if (_prey is null)
            Roam(grounds);
        else
            Approach(_prey);
    }

    /// <summary>The best gold for the swim, of what the sonar would show.</summary>
    private MobAI? ChoosePrey(Rect grounds)
    {
        const float SonarRange = 30f;
        return MobAI.Active.Where(mob => DistanceTo(mob) < SonarRange && IsFairGame(mob, grounds))
            .MaxBy(mob => mob.Definition!.goldReward / (ShootingDistance + DistanceTo(mob)));
    }

    private bool IsFairGame(MobAI mob, Rect grounds)
    {
        var place = mob.Owner.Position.XY;
        return mob.IsRunning && !mob.Life.IsDead && grounds.Contains(place) && !_givenUp.Contains(mob) && !Helm.IsNearTrap(place)
            && MinibossEncounter.Instance?.IsMiniboss(mob) != true;
    }

    private void Approach(MobAI prey)
    {
        const float RoomBeforePrey = 2.5f;
        var place = prey.Owner.Position.XY;
        var before = place + RoomBeforePrey * (Helm.Position - place).Normalized();
        if (DistanceTo(prey) < ShootingDistance && !BaseStation.PlayerAtBase && _helm.HasClearWayTo(before))
            _helm.LetGo();
        else if (!_helm.HeadFor(place, reach: 4f))
            _givenUp.Add(prey);
    }

    private void Roam(Rect grounds)
    {
        const float NearEnough = 6f;
        _lookout ??= grounds.Min + new Vector2(_whim.NextSingle() * grounds.Width, _whim.NextSingle() * grounds.Height);
        var spot = _lookout.Value;
        if (!_helm.HasRoomAt(spot) || Helm.IsNearTrap(spot) || Vector2.Distance(spot, Helm.Position) < NearEnough || !_helm.HeadFor(spot))
            _lookout = null;
    }

    private static float DistanceTo(MobAI mob) => Vector2.Distance(mob.Owner.Position.XY, Helm.Position);
}
