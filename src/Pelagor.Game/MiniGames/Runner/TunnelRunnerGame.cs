using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.MiniGames;

/// <summary>
/// A race down a tunnel of three lanes and two levels. The boat stays at z = 0 of the stage and the track slides towards it, so a thing's
/// distance ahead is its track z less <see cref="Travelled"/>.
/// </summary>
public sealed partial class TunnelRunnerGame : MiniGame
{
    /// <summary>The distance between two lanes.</summary>
    public const float LaneX = 2.6f;

    /// <summary>The height of the upper level; the lower one is at 0.</summary>
    public const float JumpHeight = 2.4f;

    public const float FloorY = -2.4f;
    public const float BoatHalfX = 0.55f;
    public const float BoatHalfY = 0.45f;
    public const float BoatHalfZ = 1.2f;

    private const float LaneChangeSeconds = 0.15f;
    private const float LevelChangeSeconds = 0.14f;
    private const float SecondsSafeAfterHit = 1.3f;

    private float _x;
    private float _y;
    private float _yVelocity;
    private float _streakStart;
    private float _bestStreak;

    public override string Title => GameLanguage.Get("tunnels", "Тоннели");

    public override string Hint => GameLanguage.Get(
        "swipe.to.change.lanes.to.jump", "Свайп ← → — дорожка   ↑ — наверх над лавой, минами и акулами   ↓ — вниз под навес");

    public override Color Water => new(0.025f, 0.09f, 0.13f);

    public override float FogStart => 12f;

    public override float FogEnd => 92f;

    /// <summary>The track z of the finish.</summary>
    public float Length { get; private set; }

    public float Travelled { get; private set; }

    /// <summary>Units a second. It grows with the distance covered.</summary>
    public float Speed => Maths.Lerp(BalanceConfig.Instance.runnerStartSpeed, BalanceConfig.Instance.runnerEndSpeed, Progress01);

    /// <summary>The lane that the boat is in or is making for: −1, 0 or 1 from left to right.</summary>
    public int Lane { get; private set; }

    /// <summary>The level that the boat is at or is making for: 0 low, 1 high.</summary>
    public int Level { get; private set; }

    private SceneObject Root => Context.Root;

    public override void Tick(float dt)
    {
        var speed = Speed;
        Travelled += speed * dt;
        Progress01 = Maths.Progress(0f, Length, Travelled);
        if (Invulnerable > 0f)
            Invulnerable -= dt;

        ReadInput();
        UpdateBoat(dt);
        UpdateObstacles(dt);
        UpdateMegalodon(dt, speed);
        UpdatePearls();

        Travelled = MathF.Min(Travelled, Length);
        _bestStreak = MathF.Max(_bestStreak, Travelled - _streakStart);
        if (Travelled < Length)
            return;

        Finish(success: true);
        Context.Announce(GameLanguage.Get("finish", "ФИНИШ!"));
    }

    public override IReadOnlyList<ScoreLine> ScoreLines()
    {
        var balance = BalanceConfig.Instance;
        return
        [
            Share(GameLanguage.Get("hearts", "Сердца"), Lives, MaxLives, balance.runnerLivesWeight),
            Share(GameLanguage.Get("pearls.2", "Жемчуг"), PearlsTaken, _pearls.Count, balance.runnerPearlsWeight),
            new ScoreLine(
                GameLanguage.Get("longest.streak", "Серия без ударов"),
                GameLanguage.Format("m", "{0} м", Maths.Round(_bestStreak)),
                _bestStreak / MathF.Max(Length, 1f),
                balance.runnerStreakWeight),
        ];

        static ScoreLine Share(string label, int count, int total, float weight) =>
            new(label, $"{count}/{total}", (float)count / Math.Max(total, 1), weight);
    }

    protected override void Build()
    {
        Lives = MaxLives = BalanceConfig.Instance.miniGameLives;
        Length = BalanceConfig.Instance.runnerLength;

        BuildTunnel();
        BuildBoat();
        BuildTrack();
        BuildFinishGate();
        BuildMegalodonAmbush();
        Status = GameLanguage.Format("pearls.0", "Жемчуг 0/{0}", _pearls.Count);
        Animate(0f);
    }

    private static float LevelY(int level) => level > 0 ? JumpHeight : 0f;

    private void ReadInput()
    {
        while (Context.Input.TryTakeSwipe(out var swipe))
        {
            Lane = Math.Clamp(Lane + swipe.X, -1, 1);
            Level = Math.Clamp(Level + swipe.Y, 0, 1);
        }
    }

    private void UpdateBoat(float dt)
    {
        var oldY = _y;
        _x = Maths.Approach(_x, Lane * LaneX, dt * LaneX / LaneChangeSeconds);
        _y = Maths.Approach(_y, LevelY(Level), dt * JumpHeight / LevelChangeSeconds);
        _yVelocity = dt > 0f ? (_y - oldY) / dt : 0f;
    }

    /// <summary>Takes a heart and ends the streak, unless the boat is still safe from the last hit.</summary>
    private void Strike(float shake, string banner)
    {
        if (!Hurt(SecondsSafeAfterHit))
            return;

        _shake = shake;
        _streakStart = Travelled;
        Context.Announce(Lives > 0 ? banner : GameLanguage.Get("boat.wrecked", "Лодка разбита"));
    }
}
