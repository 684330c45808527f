namespace Pelagor.MiniGames;

// What lies on the track. A record has its scene object only while it is near.
public sealed partial class TunnelRunnerGame
{
    public enum Kind
    {
        Rubble,
        Shark,
        Lava,
        Mine,
        Overhang,
        Jelly,
    }

    public sealed record Obstacle(Kind Kind, float StartX, float YMin, float YMax)
    {
        /// <summary>Where its crossing ends. Only a crossing shark's differs from <see cref="StartX"/>.</summary>
        public float TargetX { get; init; } = StartX;

        public float HalfX { get; init; } = 1.1f;

        public float HalfZ { get; init; } = 1.1f;

        /// <summary>Its own speed towards the boat.</summary>
        public float ExtraSpeed { get; init; }

        public float X { get; internal set; } = StartX;

        /// <summary>Track z.</summary>
        public float Z { get; internal set; }

        /// <summary>It has met the boat, and is spent whether or not that cost a heart.</summary>
        internal bool Hit { get; set; }

        /// <summary>The phase of its animations.</summary>
        internal float Seed { get; } = Chance.Range(0f, 10f);

        internal SceneObject? Visual { get; set; }

        /// <summary>What poses a creature's model.</summary>
        internal Component? Rig { get; set; }
    }

    /// <param name="Z">Track z.</param>
    public sealed record Pearl(float X, float Y, float Z)
    {
        /// <summary>Picked up, or left behind.</summary>
        public bool Taken { get; internal set; }

        internal SceneObject? Visual { get; set; }
    }
}
