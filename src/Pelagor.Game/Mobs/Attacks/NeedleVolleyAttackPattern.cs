using Pelagor.Core;

namespace Pelagor.Mobs.Attacks;

/// <summary>Holds station beside the boat, charges its muzzle while it aims, fires a fan of needles and recoils.</summary>
public sealed class NeedleVolleyAttackPattern : MobAttackPattern
{
    public Projectile? projectile;
    public float projectileSpeed = 13f;
    public int needlesPerVolley = 3;

    /// <summary>From the first needle to the last.</summary>
    public float spreadDegrees = 30f;

    /// <summary>How far ahead of the creature's centre the needles appear.</summary>
    public float muzzleForward = 1.05f;

    /// <summary>It stands off halfway between this and <see cref="maxDistance"/>.</summary>
    public float minDistance = 6.5f;

    public float maxDistance = 12f;

    /// <summary>How much of its speed it keeps close to its station.</summary>
    public float strafeFactor = 0.45f;

    public float recoilDistance = 0.7f;
    public float recoilSeconds = 0.22f;

    /// <summary>It starts to aim only when it faces the boat this closely.</summary>
    public float aimToleranceDegrees = 20f;

    /// <summary>It starts to aim only this far inside the view, in fractions of it.</summary>
    public float screenMargin = 0.04f;

    public override IMobAttackRuntime CreateRuntime() => new Runtime(this);

    private sealed class Runtime(NeedleVolleyAttackPattern pattern) : IMobAttackRuntime
    {
        /// <summary>The most that its station lies above or below the boat.</summary>
        private const float VerticalWander = 2.5f;

        /// <summary>It takes the boat's other side for its own only when it is this far across.</summary>
        private const float SideHysteresis = 2f;

        private const float SlowingDistance = 2f;
        private const float RangeBeyondStandoff = 1.2f;
        private const float PointBlank = 0.5f;
        private const float LeastCooldown = 0.2f;

        // A muzzle pressed into a wall starts inside the rock, where only back faces can be seen.
        private static readonly QueryFilter LineOfFire = new() { SeesBackFaces = true };

        private Phase _phase;
        private MobAttackTarget _target;
        private float _orbitSign = Chance.Sign();
        private float _orbitTimer;
        private float _heightOffset;
        private float _aimTime;
        private float _recoilTime;
        private Vector3 _recoilDirection;

        // Starts at random, so that a new group does not fire as one.
        private float _cooldown = Chance.Range(0.8f, 1.6f);

        private enum Phase
        {
            Idle,
            Engaging,
            Aiming,
        }

        public bool OverridesMovement => _phase != Phase.Idle;

        public bool TryAttack(MobAttackContext context, Collider other) => false;

        public void Tick(MobAttackContext context, float deltaTime)
        {
            _cooldown = MathF.Max(0f, _cooldown - deltaTime);
            if (!context.TryGetCurrentTarget(out _target))
            {
                StandDown(context);
                return;
            }

            var toTarget = (_target.Position - context.Position).Flat;
            if (_recoilTime > 0f)
                Recoil(context, toTarget, deltaTime);
            else if (_phase == Phase.Aiming)
                Aim(context, toTarget, deltaTime);
            else
                Engage(context, toTarget, deltaTime);
        }

        private static Vector3 Forward(MobAttackContext context, Vector3 toTarget) =>
            toTarget.LengthSquared() > 1e-4f ? toTarget.Normalized() : context.Heading;

        private void StandDown(MobAttackContext context)
        {
            if (_phase == Phase.Aiming)
                context.SetCharge(0f);
            _phase = Phase.Idle;
            _recoilTime = 0f;
        }

        private void Engage(MobAttackContext context, Vector3 toTarget, float deltaTime)
        {
            _phase = Phase.Engaging;
            KeepStation(context, toTarget, deltaTime);
            if (_cooldown > 0f || !ReadyToShoot(context, toTarget))
                return;

            _phase = Phase.Aiming;
            _aimTime = pattern.TelegraphSeconds;
            context.SetCharge(0f);
            pattern.ShowWarning(context, _target);
        }

        private void KeepStation(MobAttackContext context, Vector3 toTarget, float deltaTime)
        {
            _orbitTimer -= deltaTime;
            if (_orbitTimer <= 0f)
            {
                _orbitTimer = Chance.Range(2.5f, 5f);
                _heightOffset = Chance.Range(-VerticalWander, VerticalWander);
            }

            if (MathF.Abs(toTarget.X) > SideHysteresis)
                _orbitSign = -Maths.Sign(toTarget.X);

            var toStation = toTarget + new Vector3((pattern.minDistance + pattern.maxDistance) * 0.5f * _orbitSign, _heightOffset, 0f);
            var haste = Maths.Clamp01(toStation.Length() / SlowingDistance);
            var speed = haste * context.Definition.moveSpeed * Maths.Lerp(pattern.strafeFactor * 0.5f, 1f, haste);
            context.Steer(toStation, speed * deltaTime, toTarget);
        }

        private bool ReadyToShoot(MobAttackContext context, Vector3 toTarget) =>
            toTarget.Length() <= RangeBeyondStandoff * pattern.maxDistance
            && context.OnScreen(-pattern.screenMargin)
            && Vectors.AngleBetween(toTarget, context.Heading) <= pattern.aimToleranceDegrees
            && ClearShot(Muzzle(context, toTarget));

        private bool ClearShot(Vector3 muzzle)
        {
            var line = _target.Position.Flat - muzzle;
            return line.Length() < PointBlank
                || !Physics.CastRay(muzzle, line, line.Length(), out var hit, LineOfFire)
                || hit.Collider.Owner.IsWithin(_target.Transform!);
        }

        private Vector3 Muzzle(MobAttackContext context, Vector3 toTarget) =>
            (context.Position + Forward(context, toTarget) * pattern.muzzleForward).Flat;

        private void Aim(MobAttackContext context, Vector3 toTarget, float deltaTime)
        {
            context.Steer(Vector3.Zero, 0f, toTarget);
            _aimTime -= deltaTime;
            context.SetCharge(1f - _aimTime / MathF.Max(pattern.TelegraphSeconds, 0.01f));
            if (_aimTime > 0f)
                return;

            Fire(context, Muzzle(context, toTarget));
            context.FlashAttack();
            _phase = Phase.Engaging;
            _cooldown = MathF.Max(LeastCooldown, context.Definition.attackCooldown);
            _recoilTime = pattern.recoilDistance > 0f ? pattern.recoilSeconds : 0f;
            _recoilDirection = -Forward(context, toTarget);
        }

        private void Fire(MobAttackContext context, Vector3 muzzle)
        {
            var aim = (_target.Position.Flat - muzzle).Normalized();
            var count = Math.Max(1, pattern.needlesPerVolley);
            for (var i = 0; i < count; i++)
            {
                var direction = Volley.Direction(aim, i, count, pattern.spreadDegrees);
                context.LaunchProjectile(pattern.projectile, muzzle, direction * pattern.projectileSpeed);
            }
        }

        /// <summary>Its speed falls evenly to nothing, so it starts at twice the mean.</summary>
        private void Recoil(MobAttackContext context, Vector3 toTarget, float deltaTime)
        {
            var speed = 2f * pattern.recoilDistance / pattern.recoilSeconds * (_recoilTime / pattern.recoilSeconds);
            context.Steer(_recoilDirection, speed * deltaTime, toTarget);
            _recoilTime -= deltaTime;
        }
    }
}
