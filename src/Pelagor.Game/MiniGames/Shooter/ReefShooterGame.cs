using Pelagor.Balance;
using Pelagor.Core;

namespace Pelagor.MiniGames;

/// <summary>
/// A vertical shooter: the boat slides along the bottom of the view and fires by itself at four waves that come down from the top.
/// The field is the plane z = 0 of the game's root.
/// </summary>
public sealed partial class ReefShooterGame : MiniGame
{
    /// <summary>How far the boat may go to either side.</summary>
    public const float HalfWidth = 8.6f;

    public const float BoatY = -5.3f;
    public const float BoatRadius = 0.8f;

    /// <summary>Units a second while a key is held.</summary>
    public const float KeyboardSpeed = 13f;

    private const float CameraDistance = 16f;
    private const float FieldOfView = 50f;
    private const float HurtInvulnerability = 1.3f;
    private const float HurtShake = 0.4f;

    private int _killed;

    /// <summary>Enemies that are gone for any reason.</summary>
    private int _resolved;

    private (int Wave, int Killed)? _statusShown;

    public override string Title => MiniGamePortal.TitleOf(MiniGameKind.Shooter);

    public override string Hint => GameLanguage.Get("drag.left.or.right.the.boat", "Веди пальцем влево-вправо — лодка стреляет сама");

    public override Color Water => new(0.03f, 0.13f, 0.2f);

    public override float FogStart => 32f;

    public override float FogEnd => 75f;

    public Vector2 BoatPosition { get; private set; } = new(0f, BoatY);

    public override void Tick(float dt)
    {
        if (Invulnerable > 0f)
            Invulnerable -= dt;

        MoveBoat(dt);
        RunWaves(dt);
        MoveEnemies(dt);
        Fire(dt);
        MoveBullets(dt);
        _enemies.RemoveAll(static enemy => enemy.IsGone);
        UpdateStatus();
        if (_wave >= _waves.Length)
            Finish(success: true);
    }

    public override IReadOnlyList<ScoreLine> ScoreLines()
    {
        var balance = BalanceConfig.Instance;
        var accuracy = _shots > 0 ? (float)_hits / _shots : 0f;
        return
        [
            new(GameLanguage.Get("kills", "Убито"), $"{_killed}/{_total}", (float)_killed / _total, balance.shooterKillsWeight),
            new(GameLanguage.Get("hearts", "Сердца"), $"{Lives}/{MaxLives}",
                (float)Lives / Math.Max(MaxLives, 1), balance.shooterLivesWeight),
            new(GameLanguage.Get("accuracy", "Точность"), MiniGameGrading.Percent(accuracy),
                accuracy / MathF.Max(balance.shooterFullAccuracy, 0.05f), balance.shooterAccuracyWeight),
        ];
    }

    protected override void Build()
    {
        Lives = MaxLives = BalanceConfig.Instance.miniGameLives;
        BuildScenery();
        BuildBoat();
        _waves = BuildWaves();
        _total = _waves.Sum(wave => wave.Length);
        Context.Camera.Owner.LocalPosition = new Vector3(0f, 0f, -CameraDistance);
        Context.Camera.FieldOfView = FieldOfView;
        UpdateStatus();
    }

    private void MoveBoat(float dt)
    {
        // A drag is scaled by the width of the field in view, so that the boat follows the finger one to one.
        var seen = Context.Camera.HalfWidthAt(Context.Root.Position.Z);
        var dragged = Context.Input.TakeDragX() * 2f * seen;
        var x = BoatPosition.X + dragged + MiniGameInput.KeyboardAxis() * KeyboardSpeed * dt;

        // The picture is never narrower than the field, but were it so, the boat would still stay in it.
        var reach = MathF.Max(MathF.Min(HalfWidth, seen - BoatRadius), 0f);
        BoatPosition = new Vector2(Maths.Clamp(x, -reach, reach), BoatY);
        Context.Input.Clear();
    }

    private void HurtBoat()
    {
        if (Hurt(HurtInvulnerability))
            _shake = HurtShake;
    }

    private void UpdateStatus()
    {
        Progress01 = (float)_resolved / _total;
        var wave = Maths.Clamp(_wave + 1, 1, _waves.Length);
        if (_statusShown == (wave, _killed))
            return;

        _statusShown = (wave, _killed);
        Status = GameLanguage.Format("wave.kills", "Волна {0}/{1}   Убито {2}/{3}", wave, _waves.Length, _killed, _total);
    }
}
