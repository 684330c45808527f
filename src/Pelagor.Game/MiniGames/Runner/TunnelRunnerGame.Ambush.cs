using Pelagor.Core;

namespace Pelagor.MiniGames;

// Near the end a megalodon bursts out of one wall and bites across two lanes, at both levels.
public sealed partial class TunnelRunnerGame
{
    /// <summary>Half the depth of the jaws.</summary>
    public const float MegaHalfZ = 1.6f;

    /// <summary>As a share of the tunnel's length.</summary>
    private const float MegaAt = 0.86f;

    /// <summary>The wall cracks when the boat is this near.</summary>
    private const float MegaWarnAt = 42f;

    /// <summary>It lunges this many seconds before the boat reaches the jaws.</summary>
    private const float MegaLungeLead = 0.55f;

    private const float MegaLungeSeconds = 0.3f;
    private const float MegaHoldSeconds = 0.45f;
    private const float MegaRetractSeconds = 0.6f;
    private const float PebbleInterval = 0.18f;
    private const float MegaWallX = 6.1f;
    private const float MegaLairX = MegaWallX + 1.5f;

    /// <summary>How far past the tunnel's centre line the nose comes.</summary>
    private const float MegaReach = 1f;

    private float _megaTimer;
    private bool _megaHit;

    public enum MegaState
    {
        Waiting,
        Warn,
        Lunge,
        Hold,
        Retract,
        Gone,
    }

    public MegaState Ambush { get; private set; }

    /// <summary>The wall that it comes out of: −1 left, +1 right.</summary>
    public float MegaSide { get; } = Chance.Sign();

    /// <summary>The track z of the ambush.</summary>
    public float MegaZ => Length * MegaAt;

    private float MegaAhead => MegaZ - Travelled;

    private bool JawsAreDangerous => Ambush switch
    {
        MegaState.Lunge => _megaTimer >= 0.12f,
        MegaState.Hold => true,
        MegaState.Retract => _megaTimer < 0.3f,
        _ => false,
    };

    private void UpdateMegalodon(float dt, float speed)
    {
        AdvanceAmbush(dt, speed);
        MoveDebris(dt);

        var isInReach = MathF.Abs(MegaAhead) <= MegaHalfZ + BoatHalfZ && MegaSide * _x + BoatHalfX > MegaSide * MegaNoseX();
        if (_megaHit || !JawsAreDangerous || !isInReach)
            return;

        _megaHit = true;
        Strike(shake: 0.6f, GameLanguage.Get("runner.bitten", "Мегалодон укусил!"));
    }

    private void AdvanceAmbush(float dt, float speed)
    {
        _megaTimer += dt;
        if (Ambush == MegaState.Warn && _megaTimer >= PebbleInterval)
        {
            _megaTimer = 0f;
            SpawnMegaPebble();
        }

        var isDone = Ambush switch
        {
            MegaState.Waiting => MegaAhead <= MegaWarnAt,
            MegaState.Warn => (MegaAhead - MegaHalfZ - BoatHalfZ) / MathF.Max(speed, 1f) <= MegaLungeLead,
            MegaState.Lunge => _megaTimer >= MegaLungeSeconds,
            MegaState.Hold => _megaTimer >= MegaHoldSeconds,
            MegaState.Retract => _megaTimer >= MegaRetractSeconds,
            _ => false,
        };
        if (!isDone)
            return;

        Ambush++;
        _megaTimer = 0f;
        if (Ambush == MegaState.Lunge)
        {
            _shake = 0.5f;
            SpawnMegaDebris();
        }
        else if (Ambush == MegaState.Hold)
        {
            _shake = 0.25f;
        }
    }

    private float MegaNoseX()
    {
        var lungeLeft = 1f - Maths.Clamp01(_megaTimer / MegaLungeSeconds);
        var shareOut = Ambush switch
        {
            MegaState.Lunge => 1f - lungeLeft * lungeLeft,
            MegaState.Hold => 1f,
            MegaState.Retract => 1f - Maths.Smooth(_megaTimer / MegaRetractSeconds),
            _ => 0f,
        };
        return MegaSide * float.Lerp(MegaLairX, -MegaReach, shareOut);
    }
}
