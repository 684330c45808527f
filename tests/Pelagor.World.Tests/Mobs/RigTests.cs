/*
 * Checks the procedural animation of the creature models by reading bone rotations and positions
 * while frames are played. Only the content is registered, and each test works on a copied model
 * without any creature logic. The test therefore moves or turns the model itself in a FrameDone
 * handler, and the rig has to derive its motion from that. CountSwings turns a swinging bone into
 * a number of beats.
 */
using Pelagor.Content;
using Pelagor.Mobs;
using Pelagor.Testing;

namespace Pelagor.Tests.Mobs;

public sealed class RigTests : IDisposable
{
    private readonly Harness _game = new(new GameSetup { RegisterContent = GameContent.Setup.RegisterContent });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At rest 0.7 beats a second make 7, and from speed 4 upwards 2.4 make 24, however fast the
    /// fish goes. Hunting multiplies that by 1.9, which gives 45.6.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 7f)]
    [InlineData(4f, false, 24f)]
    [InlineData(400f, false, 24f)]
    [InlineData(4f, true, 45.6f)]
    public void AFishBeatsItsTailByItsRealSpeed(float speed, bool hunting, float beatsInTenSeconds)
    {
        var fish = Spawn("Shark").Require<FishSwim>();
        fish.SetBeats(idle: 0.7f, full: 2.4f, atSpeed: 4f);
        fish.SetHunting(hunting);

        Assert.Equal(beatsInTenSeconds, CountSwings(fish.Owner, speed, () => fish.bones[^1]!.LocalRotation.Y), 1f);
    }

    /// <summary>
    /// Twice the scale halves the steps, because the same distance is then half as many body
    /// lengths. The last row shows the cap of seven steps a second.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 15.3f)]
    [InlineData(1f, 2f, 7.6f)]
    [InlineData(50f, 1f, 70f)]
    public void AWalkerStepsByItsSpeedInBodyUnitsUpToACap(float speed, float scale, float stepsInTenSeconds)
    {
        var walker = Spawn("Isopod").Require<IsopodWalk>();
        walker.stride = 0.36f;
        walker.Owner.LocalScale *= scale;

        Assert.Equal(stepsInTenSeconds, CountSwings(walker.Owner, speed, () => walker.legs[0].bone!.LocalRotation.Z), 1f);
    }

    [Fact]
    public void AGullFlapsBothWingsAlikeAndGlidesInBetween()
    {
        var gull = Spawn("Seagull").Require<GullFlight>();
        var heights = new List<float>();
        _game.FrameDone += () =>
        {
            Assert.Equal(gull.hands[0]!.Position.Y, gull.hands[1]!.Position.Y, 0.001f);
            heights.Add(gull.hands[0]!.Position.Y - gull.arms[0]!.Position.Y);
        };

        _game.Run(15f);

        Assert.InRange(heights.Min(), -0.6f, -0.5f);
        Assert.InRange(heights.Max(), 0.6f, 0.72f);
        // A glide shows as 25 frames in a row with the hands held above the shoulders and hardly
        // moving.
        Assert.Contains(heights.Chunk(25), spell => spell.Min() > 0f && spell.Max() - spell.Min() < 0.001f);
    }

    [Fact]
    public void ACopiedJellyfishMovesItsOwnTentaclesAndStandsStillInAPause()
    {
        var sway = Spawn("Jellyfish").FindDown<TentacleSway>()!;
        var tip = sway.chains[0]!.bones[^1]!;
        _game.Run(0.5f);
        var pose = (tip.LocalRotation, sway.Owner.LocalScale);

        Clock.Scale = 0f;
        _game.Run(0.5f);

        // The copy's bones must hang under the copy; if they still pointed at the source model,
        // its tentacles would move instead.
        Assert.True(tip.IsWithin(sway.Owner));
        Assert.NotEqual(Quaternion.Identity, pose.LocalRotation);
        // The bell narrows as it lengthens, so the product of the two scales stays at one.
        Assert.Equal(1f, pose.LocalScale.X * pose.LocalScale.Y, 0.001f);
        Assert.Equal(pose, (tip.LocalRotation, sway.Owner.LocalScale));
    }

    [Fact]
    public void TheMegalodonRearsWithOpenJawsThenBitesThemShut()
    {
        var rig = Spawn("Megalodon").Require<MegalodonAnimator>();

        rig.Windup(true);
        _game.Run(2f);
        // The jaw turn runs backwards: 0 is wide open and 41.6 degrees is shut. The patrol check
        // below expects a jaw 0.32 open, which is 0.68 of 41.6, or about 28.3.
        Assert.Equal(0f, JawTurn(rig), 0.1f);
        Assert.InRange(rig.head!.Right.Degrees, 10.5f, 13.5f);

        rig.Bite();
        _game.Step();
        Assert.InRange(rig.head.Right.Degrees, -7.2f, -3f);
        _game.Run(0.12f);
        Assert.Equal(41.6f, JawTurn(rig), 0.1f);

        // On patrol the jaw keeps to the cycle, whatever it is told.
        rig.SetGait(MegalodonAnimator.Gait.Patrol);
        rig.SetJaw(1f, 100f);
        _game.Run(1.4f);
        Assert.Equal((1f - 0.32f) * 41.6f, JawTurn(rig), 0.5f);
    }

    [Theory]
    [InlineData(150f, 28f)]
    [InlineData(-75f, -14f)]
    public void TheMegalodonBanksAndCurlsIntoATurn(float yawPerSecond, float bank)
    {
        var rig = Spawn("Megalodon").Require<MegalodonAnimator>();
        // Without the swimming wave, only the turn is left to bend the spine and roll the body.
        rig.amplitude = 0f;
        _game.FrameDone += () => rig.Owner.Rotation *= Rotations.Euler(0f, yawPerSecond * _game.Options.FrameLength, 0f);

        _game.Run(3f);

        // A positive yaw swings the nose towards the shark's own -z, which is then the inside of the turn.
        var up = rig.head!.LocalRotation.Rotate(Vector3.UnitY);
        // Measures how far the head's up axis tips towards -z. The bank grows with the turn rate:
        // 150 degrees a second gives 28, and half of that the other way gives -14.
        Assert.Equal(bank, MathF.Atan2(-up.Z, up.Y) * Maths.RadToDeg, 0.5f);
        // The product is negative when the tail lies on the inner side of the turn, whichever way
        // it goes.
        Assert.True(rig.Owner.ToLocal(rig.spine[^1].Position).Z * yawPerSecond < 0f);
    }

    [Fact]
    public void RigsWithoutTheirBonesSwitchThemselvesOff()
    {
        var bare = new SceneObject("Bare");
        Component[] rigs = [bare.Add<MegalodonAnimator>(), bare.Add<GullFlight>(), bare.Add<IsopodWalk>()];
        bare.Add<FishSwim>();
        bare.Add<TentacleSway>();

        _game.Step(2);

        // The three rigs that cannot work without bones must disable themselves; the fish and
        // tentacle rigs only have to get through the two frames without throwing.
        Assert.All(rigs, rig => Assert.False(rig.Enabled));
        Assert.False(bare.Require<MegalodonAnimator>().TryGetJaw(out _, out _));
    }

    private static SceneObject Spawn(string model) => Resources.Require<SceneObject>("Models/" + model).Copy();

    /// <summary>
    /// Uses the jaw's local rotation, so the pitch of the head does not count.
    /// </summary>
    private static float JawTurn(MegalodonAnimator rig) => rig.jaw!.LocalRotation.Rotate(Vector3.UnitX).Degrees;

    /// <summary>How often a value rises through zero in ten seconds, once the rig has settled at a speed.</summary>
    private int CountSwings(SceneObject mover, float speed, Func<float> value)
    {
        _game.FrameDone += () => mover.Position += Vector3.UnitX * (speed * _game.Options.FrameLength);
        _game.Run(2f);
        var samples = new List<float>();
        _game.FrameDone += () => samples.Add(value());
        _game.Run(10f);
        // Counting only rises gives one per cycle: -0.1 then 0.2 counts, 0.2 then -0.1 does not. A
        // sample of exactly zero counts as risen, so a swing that lands on it is not missed or
        // counted twice.
        return samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0f, >= 0f));
    }
}
