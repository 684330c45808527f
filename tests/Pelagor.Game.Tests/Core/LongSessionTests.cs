using Pelagor.Cards;
using Pelagor.Core;
using Pelagor.Mobs;
using static Pelagor.Tests.Mobs.Creatures;

namespace Pelagor.Tests.Core;

/// <summary>
/// A launch that has run for days plays like its first minute. A clock of floats steps 15.6 and 19.5 ms after 10 hours, 15.6 and
/// 23.4 after 24, and stands still every other frame after 100. Each clock starts a second short of its mark, so that the
/// shaders' time, which starts again every hour, runs over its end too.
/// </summary>
public sealed class LongSessionTests
{
    private const int Frames = 120;
    private const float FrameLength = 1f / 60f;

    /// <summary>Of the largest move in one frame, the most by which one frame's move may differ from the last.</summary>
    private const float Unevenness = 0.12f;

    public static TheoryData<int> Hours => [0, 10, 24, 100];

    [Theory]
    [MemberData(nameof(Hours))]
    public void Every_frame_advances_the_clock_the_shaders_and_the_physics_by_its_own_length(int hours)
    {
        using var game = StartAfter(hours);
        var steps = Lagoon.Boat.Owner.Add<StepCount>();
        var picture = new DrawList();
        Camera.Main!.Compose(picture);

        for (var frame = 0; frame < Frames; frame++)
        {
            var (time, realTime, shaderTime, shaderRealTime) = (Clock.Time, Clock.RealTime, picture.Time, picture.RealTime);
            game.Step();
            Camera.Main.Compose(picture);

            Assert.Equal(FrameLength, Clock.Delta);
            Assert.Equal(Clock.Delta, Clock.Time - time, 1e-6);
            Assert.Equal(Clock.RealDelta, Clock.RealTime - realTime, 1e-6);
            Assert.Equal(Clock.Delta, Maths.Wrap(picture.Time - shaderTime, DrawList.ShaderLoop), 1e-3f);
            Assert.Equal(Clock.RealDelta, Maths.Wrap(picture.RealTime - shaderRealTime, DrawList.ShaderLoop), 1e-3f);
        }

        Assert.Equal(Frames * FrameLength / Clock.StepLength, steps.Count, 1f);
    }

    [Theory]
    [MemberData(nameof(Hours))]
    public void Every_animation_that_follows_the_clock_moves_evenly_in_every_frame(int hours)
    {
        using var game = StartAfter(hours);
        game.Equip(CardGrade.Gold, CardEffect.Rays);
        var boat = Lagoon.Boat.Body.Position;
        var mine = Mine.Spawn(boat + new Vector3(-6f, 3f, 0f), damage: 1).Owner;
        var tentacle = Spawn("Jellyfish", boat.X + 6f, boat.Y + 3f).Owner.FindDown<TentacleSway>()!.chains[0]!.bones[^1]!;
        var shark = Spawn("Shark", boat.X - 6f, boat.Y - 3f);
        shark.SetHostileOverride(CombatFactionMask.None);
        var sharkModel = shark.Owner.Children.First(child => child.FindDown<Renderer>() is not null);
        var ray = Scene.Find<RayCompanion>()!.Owner;
        game.Step();

        var (bobs, sways, swims, orbits) = (new List<Vector4>(), new List<Vector4>(), new List<Vector4>(), new List<Vector4>());
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Step();
            bobs.Add(new Vector4(mine.Position, 0f));
            sways.Add(Of(tentacle.LocalRotation));
            swims.Add(Of(sharkModel.LocalRotation));
            orbits.Add(new Vector4(ray.Position - Lagoon.Boat.Owner.Position, 0f));
        }

        MovesEvenly("mine's bob", bobs);
        MovesEvenly("jellyfish's tentacle", sways);
        MovesEvenly("shark's swim", swims);
        MovesEvenly("ray round the boat", orbits);
    }

    private static Harness StartAfter(int hours)
    {
        var start = TimeSpan.FromHours(hours) - TimeSpan.FromSeconds(hours > 0 ? 1 : 0);
        var game = Lagoon.Start(options: new HarnessOptions { ClockStart = start, FrameLength = FrameLength });
        Assert.Equal(start.TotalSeconds, Clock.Time, 0.1);
        Lagoon.Hull.Invulnerable = true;
        return game;
    }

    private static Vector4 Of(Quaternion rotation) => new(rotation.X, rotation.Y, rotation.Z, rotation.W);

    /// <summary>It moves in every frame, and no frame's move differs much from the last one's.</summary>
    private static void MovesEvenly(string name, List<Vector4> trace)
    {
        var moves = trace.Zip(trace.Skip(1), (from, to) => to - from).ToList();
        var largest = moves.Max(move => move.Length());
        Assert.True(moves.TrueForAll(move => move != Vector4.Zero), $"The {name} stands still in a frame.");
        var lurch = moves.Zip(moves.Skip(1), (last, next) => (next - last).Length()).Max();
        Assert.True(lurch <= Unevenness * largest, $"The {name} lurches by {lurch / largest:P0} of its largest move in a frame.");
    }

    private sealed class StepCount : Component
    {
        public int Count { get; private set; }

        protected override void OnStep(float dt) => Count++;
    }
}
