using Pelagor.MiniGames;
using static Pelagor.MiniGames.TunnelRunnerGame;

namespace Pelagor.Testing;

/// <summary>
/// Plays the tunnel runner that is on the stage, through the real input. It is held to what a quick player can do: it looks two seconds
/// ahead, makes at most one move a beat, and learns the megalodon's side only when the wall cracks.
/// </summary>
public sealed class RunnerPilot(Harness game)
{
    private const float Beat = 0.2f;
    private const int BeatsAhead = 10;

    /// <summary>Kept between the boat and an obstacle, along the tunnel.</summary>
    private const float Margin = 0.3f;

    private const float HitCost = 10000f;
    private const float PearlWorth = 20f;

    private static readonly Move[] Moves = [new(-1, 0, Key.A), new(1, 0, Key.D), new(0, 1, Key.W), new(0, -1, Key.S)];

    private int _framesToBeat;

    public static TunnelRunnerGame Runner => (TunnelRunnerGame)MiniGameHost.Instance!.Game!;

    /// <summary>It steers clear of pearls instead of making for them.</summary>
    public bool ShunsPearls { get; init; }

    /// <summary>It swipes with the pointer instead of pressing keys.</summary>
    public bool Drags { get; init; }

    /// <summary>Sits out the countdown and plays until the run is over.</summary>
    public void Finish() => FlyUntil(() => false);

    /// <summary>Plays until a condition holds or the run is over.</summary>
    public void FlyUntil(Func<bool> condition)
    {
        game.RunUntil(() => MiniGameHost.Instance!.CurrentPhase != MiniGameHost.Phase.Countdown);
        game.RunUntil(
            () =>
            {
                if (Runner.IsOver || condition())
                    return true;

                Steer();
                return false;
            },
            limitSeconds: Runner.Length / Runner.Speed + 1f);
    }

    private void Steer()
    {
        if (--_framesToBeat > 0)
            return;

        _framesToBeat = Maths.Round(Beat / game.Options.FrameLength);
        if (new Plan(Runner, ShunsPearls).Best(0, new Cell(Runner.Lane, Runner.Level)).First is not { } move)
            return;

        if (Drags)
        {
            var from = Display.Size / 2f;
            var to = from + new Vector2(move.Lanes, move.Levels) * (0.1f * Display.Size.Y);
            game.PointerDown(from);
            game.PointerMove(to);
            game.PointerUp(to);
        }
        else
        {
            game.Hold(move.Key);
            game.Release(move.Key);
        }
    }

    private sealed record Move(int Lanes, int Levels, Key Key);

    private readonly record struct Cell(int Lane, int Level)
    {
        public bool Exists => Lane is >= -1 and <= 1 && Level is 0 or 1;

        public bool IsAt(float x, float yMin, float yMax) =>
            Maths.Round(x / LaneX) == Lane && Level * JumpHeight + BoatHalfY >= yMin && Level * JumpHeight - BoatHalfY <= yMax;
    }

    /// <summary>The cheapest way through the next beats. While it moves, the boat counts as being in both cells.</summary>
    private sealed class Plan(TunnelRunnerGame runner, bool shunsPearls)
    {
        private readonly float _stride = runner.Speed * Beat;
        private readonly Obstacle[] _obstacles = [.. runner.Obstacles.Where(obstacle => obstacle.Z - runner.Travelled < SharksWakeAt)];
        private readonly Pearl[] _pearls = [.. runner.Pearls.Where(pearl => !pearl.Taken && pearl.Z - runner.Travelled < SharksWakeAt)];
        private readonly Dictionary<(int Beat, Cell Cell), (float Cost, Move? First)> _known = [];

        public (float Cost, Move? First) Best(int beat, Cell from)
        {
            if (beat == BeatsAhead)
                return default;
            if (_known.TryGetValue((beat, from), out var best))
                return best;

            var danger = Danger(beat, from);
            best = (danger - Gain(beat, from) + Best(beat + 1, from).Cost, null);
            foreach (var move in Moves)
            {
                var to = new Cell(from.Lane + move.Lanes, from.Level + move.Levels);
                if (!to.Exists)
                    continue;

                // A later move costs a little more, so that none is left to the last moment.
                var cost = 1f + 0.01f * beat + danger + Danger(beat, to) + Best(beat + 1, to).Cost;
                if (cost < best.Cost)
                    best = (cost, move);
            }

            return _known[(beat, from)] = best;
        }

        private float Danger(int beat, Cell cell)
        {
            var hits = _obstacles.Count(obstacle => cell.IsAt(obstacle.TargetX, obstacle.YMin, obstacle.YMax)
                && Passes(beat, obstacle.Z, obstacle.HalfZ + BoatHalfZ + Margin, obstacle.ExtraSpeed));
            var isInJaws = runner.Ambush != MegaState.Waiting && cell.Lane != -runner.MegaSide;
            if (isInJaws && Passes(beat, runner.MegaZ, MegaHalfZ + BoatHalfZ + Margin))
                hits++;
            return hits * HitCost + (shunsPearls ? PearlWorth * PearlsMet(beat, cell, reach: BoatHalfZ + Margin) : 0f);
        }

        private float Gain(int beat, Cell cell) => shunsPearls ? 0f : PearlWorth * PearlsMet(beat, cell, reach: 0f);

        private int PearlsMet(int beat, Cell cell, float reach) =>
            _pearls.Count(pearl => cell.IsAt(pearl.X, pearl.Y, pearl.Y) && Passes(beat, pearl.Z, reach));

        /// <summary>Whether something now at a track z comes within reach of the boat during a beat.</summary>
        private bool Passes(int beat, float z, float reach, float ownSpeed = 0f)
        {
            var closing = _stride + ownSpeed * Beat;
            var ahead = z - runner.Travelled - beat * closing;
            return ahead >= -reach && ahead - closing <= reach;
        }
    }
}
