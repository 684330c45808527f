using Pelagor.Mobs;

namespace Pelagor.MiniGames;

public sealed partial class ReefShooterGame
{
    public enum Kind
    {
        Fish,
        Chimaera,
        Shark,
        Mine,
    }

    /// <summary>Something on its way down the field.</summary>
    public sealed class Enemy
    {
        /// <summary>A shark aims at the boat as it passes this height.</summary>
        private const float DiveY = 3.5f;

        private const float DiveSpeed = 8f;
        private const float FarthestX = HalfWidth + 1f;

        internal Enemy(Spawn spawn, SceneObject visual)
        {
            (Kind, BaseX, Position, Visual) = (spawn.Kind, spawn.X, new Vector2(spawn.X, SpawnY), visual);
            (Health, Radius, Speed) = Kind switch
            {
                Kind.Fish => (1, 0.8f, 2.8f),
                Kind.Chimaera => (2, 0.9f, 3.3f),
                Kind.Shark => (4, 1.2f, 2.2f),
                _ => (2, 0.75f, 1.5f),
            };
        }

        public Kind Kind { get; }

        public Vector2 Position { get; internal set; }

        public float Radius { get; }

        /// <summary>The x that it sways about.</summary>
        public float BaseX { get; }

        /// <summary>Units a second, downward.</summary>
        public float Speed { get; }

        /// <summary>Hits left.</summary>
        public int Health { get; internal set; }

        /// <summary>Null but for a shark that has begun its dive.</summary>
        public Vector2? DiveDirection { get; private set; }

        public bool Diving => DiveDirection is not null;

        internal float Age { get; private set; }

        /// <summary>Of its sway, in radians.</summary>
        internal float Phase { get; } = Chance.Next() * MathF.Tau;

        /// <summary>It stays in the list until the step ends, so that a chain of blasts never shifts a list that is being walked.</summary>
        internal bool IsGone { get; set; }

        /// <summary>Seconds for which it still swells from a hit.</summary>
        internal float Flash { get; set; }

        internal SceneObject Visual { get; }

        internal FishSwim? Rig { get; set; }

        internal bool IsWithin(float reach, Vector2 point) => !IsGone && Vector2.Distance(Position, point) < Radius + reach;

        internal void Move(float dt, Vector2 boat)
        {
            Age += dt;
            var next = Kind switch
            {
                Kind.Fish => Swaying(dt, rate: 1.6f, width: 1.2f),
                Kind.Chimaera => Swaying(dt, rate: 0.9f, width: 3f),
                Kind.Shark => Hunting(dt, boat),
                _ => Sinking(dt),
            };
            Position = next with { X = Maths.Clamp(next.X, -FarthestX, FarthestX) };
        }

        private Vector2 Sinking(float dt) => Position - Vector2.UnitY * (Speed * dt);

        private Vector2 Swaying(float dt, float rate, float width) =>
            Sinking(dt) with { X = BaseX + MathF.Sin(Age * rate + Phase) * width };

        private Vector2 Hunting(float dt, Vector2 boat)
        {
            if (!Diving && Position.Y < DiveY)
                DiveDirection = (boat - Position).Normalized();
            return DiveDirection is { } dive ? Position + dive * (DiveSpeed * dt) : Sinking(dt);
        }
    }
}
