/*
 * Moves bodies through rock, one physics step a frame, and compares where they end with sums
 * worked out by hand. Boat builds a body with one of three shapes and Push drives it at a fixed
 * velocity. A step lasts 0.02 seconds, so 500 steps at speed 8 cover 80 units, and the other
 * expected distances follow in the same way. The last test lets a crowd of Swimmers steer
 * themselves to show that a warm frame allocates nothing.
 */
namespace Pelagor.Engine.Tests;

public sealed class BodyTests : PhysicsFixture
{
    /// <summary>
    /// Height is how far the centre rides above the floor, reach how far the shape extends ahead of
    /// it. The capsule's core runs 1 unit each way from its centre, so at -30 degrees the height is
    /// 1 * sin 30 + 0.5 = 1 and the reach 1 * cos 30 + 0.5 = 1.366. The box gives 1.5 * sin 30 +
    /// 0.5 * cos 30 = 1.183 and 1.5 * cos 30 + 0.5 * sin 30 = 1.549.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0f, 0.5f, 0.5f)]
    [InlineData("capsule", 0f, 0.5f, 1.5f)]
    [InlineData("capsule", -30f, 1f, 1.366f)]
    [InlineData("box", 0f, 0.5f, 1.5f)]
    [InlineData("box", -30f, 1.183f, 1.549f)]
    public void ABoatSlidesOverEverySeamAndStopsAtTheWall(string shape, float degrees, float height, float reach)
    {
        FloorAndWall();
        var boat = Boat(shape, -40f, 1.5f);
        boat.Owner.Rotation = Rotations.AboutZ(degrees);

        for (var step = 1; step <= 500; step++)
        {
            // The downward part presses the boat onto the floor in each step, so a joint between
            // two floor pieces that caught it would show as a loss of forward speed.
            boat.Velocity = new Vector3(8f, -8f, 0f);
            Game.Step();
            Assert.Equal(8f, boat.Velocity.X, 0.05f);
        }

        AssertNear(new Vector3(40f, height, 0f), boat.Position, 0.03f);
        // Free flight would cover 60 units here, so only the wall can end it at 50 less the reach.
        Push(boat, new Vector3(60f, -8f, 0f), steps: 50);
        AssertNear(new Vector3(50f - reach, height, 0f), boat.Position, 0.03f);
        AssertNear(Vector3.Zero, boat.Velocity, 0.1f);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("box")]
    public void ATurningBoatNeverSinksIntoAJaggedCave(string shape)
    {
        var dice = new Dice(5);
        var cave = Rock(Square(0, 0, 30), [.. Enumerable.Range(0, 60).Select(i => Vectors.FromDegrees(i * 6f).XY * dice.Range(7f, 9f))]);
        var boat = Boat(shape, 0f, 0f);

        for (var leg = 0; leg < 60; leg++)
        {
            boat.AngularVelocity = new Vector3(0f, 0f, dice.Range(-8f, 8f));
            var velocity = dice.OnCircle().XY0 * 20f;
            for (var step = 0; step < 50; step++)
            {
                var before = boat.Position;
                Push(boat, velocity, steps: 1);
                // The shapes are at least 0.5 thick around their centre, so 0.35 allows them to
                // sink in by 0.15 at most. No point of the cave's wall is more than 9 from the
                // middle.
                Assert.InRange(Vector3.Distance(cave.ClosestPoint(boat.Position), boat.Position), 0.35f, 9f);
                // A step at speed 20 covers 0.4. The limit of 1.2 leaves room for being pushed out
                // of rock but not for a jump across the cave.
                Assert.InRange(Vector3.Distance(before, boat.Position), 0f, 1.2f);
            }
        }
    }

    [Fact]
    public void ASlabMovedByItsTransformBlocksUntilItIsGone()
    {
        var slab = At(5, 0).Add(new BoxCollider { Size = new Vector3(0.2f, 6f, 4f) });
        var boat = Boat("capsule", 0f, 0f);
        Push(boat, new Vector3(40, 0, 0), steps: 30);
        // The slab's face is at 5 - 0.1 = 4.9 and the capsule reaches 1.5 ahead, which leaves 3.4.
        AssertNear(new Vector3(3.4f, 0, 0), boat.Position);
        Assert.True(slab.IsRock);

        // Now the slab spans y from 2 to 8 and the boat passes below it, 10 units in 50 steps.
        slab.Owner.Position += new Vector3(0, 5, 0);
        Push(boat, new Vector3(10, 0, 0), steps: 50);
        AssertNear(new Vector3(13.4f, 0, 0), boat.Position);
    }

    [Fact]
    public void AKinematicBodyShovesTheBoatButNotIntoRock()
    {
        FloorAndWall();
        var boat = Boat("sphere", 47f, 5f);
        var whale = At(44, 5).Add(new SphereCollider { Radius = 2f }).Owner.Add(new Body { isKinematic = true });
        for (var step = 0; step < 50; step++)
        {
            whale.MoveTo(whale.Position + new Vector3(0.1f, 0f, 0f));
            Game.Step();
        }

        // The whale moves its full 5 units whatever is in the way. The boat, of radius 0.5, is
        // pinned against the wall at 50 and stays there while the whale overlaps it.
        AssertNear(new Vector3(49f, 5f, 0f), whale.Position);
        AssertNear(new Vector3(49.5f, 5f, 0f), boat.Position);
    }

    [Fact]
    public void DampingGravityAndThePlaneShapeFreeFlight()
    {
        var damped = At(0, 0).Add(new Body { damping = 0.4f, Velocity = new Vector3(10, 0, 5) });
        var falling = At(0, 0).Add(new Body { usesGravity = true, staysInPlane = false, Velocity = new Vector3(0, 0, 5) });

        Game.Run(1f);

        // Damping is exponential, so a second leaves 10 * e^-0.4, about 6.7. The z speed of 5 is
        // gone because this body stays in its plane, which the falling one has switched off.
        AssertNear(new Vector3(10f * MathF.Exp(-0.4f), 0, 0), damped.Velocity, 0.02f);
        AssertNear(new Vector3(0, -9.81f, 5), falling.Velocity);
    }

    [Fact]
    public void BodiesAreShownBetweenStepsButATeleportDoesNotSmear()
    {
        var body = At(0, 0).Add(new Body { Velocity = new Vector3(10, 0, 0) });
        Game.Step();
        for (var frame = 1; frame <= 20; frame++)
        {
            GameLoop.Frame(0.007f);
            // The shown position trails the body by one step of 0.2 units: after 20 frames the
            // object is at 1.4 and the body at 1.6.
            Assert.Equal(0.07f * frame, body.Owner.Position.X, 0.001f);
        }

        AssertNear(new Vector3(1.6f, 0, 0), body.Position);
        body.Owner.Position = new Vector3(100, 0, 0);
        for (var frame = 1; frame <= 5; frame++)
        {
            GameLoop.Frame(0.007f);
            // Blending from the old place would show the object somewhere between 1.6 and 100.
            Assert.InRange(body.Owner.Position.X, 100f, 100.2f);
        }
    }

    [Fact]
    public void AFrameWithAHundredAndFiftyBodiesAmongRockAllocatesNothing()
    {
        Rock(Square(0, 0, 60), [.. Enumerable.Range(0, 3000).Select(i => Vectors.FromDegrees(i * 0.12f).XY * (30f + MathF.Sin(i * 0.1f)))]);
        var swimmers = new Swimmer[150];
        for (var i = 0; i < swimmers.Length; i++)
        {
            var start = Chance.InCircle() * 25f;
            var body = Boat(i % 2 == 0 ? "sphere" : "capsule", start.X, start.Y);
            body.isKinematic = i % 3 != 0;
            body.Owner.Add(new SphereCollider { IsTrigger = true, Radius = 1f });
            swimmers[i] = body.Owner.Add(new Swimmer(body));
        }

        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Switching one swimmer off and on in each frame brings leaving and rejoining the
                // physics into the measurement.
                swimmers[frame % swimmers.Length].Owner.Active = false;
                swimmers[frame % swimmers.Length].Owner.Active = true;
                GameLoop.Frame(1f / 60f);
            }
        }

        // Warms up for 25 seconds of play, so that buffers have grown and code is compiled before
        // the count begins.
        Play(1500);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without turns and overlaps the zero above would prove little.
        Assert.All(swimmers, swimmer => Assert.True(swimmer.Turns > 0 && swimmer.Overlaps > 0));
    }

    private static Body Boat(string shape, float x, float y)
    {
        var boat = At(x, y, "Boat");
        boat.Add<Collider>(shape switch
        {
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider { Length = 3f },
            _ => new BoxCollider { Size = new Vector3(3f, 1f, 1f) },
        });
        return boat.Add<Body>();
    }

    private void Push(Body body, Vector3 velocity, int steps)
    {
        // Contacts change the velocity, so it is set afresh before each step.
        for (var step = 0; step < steps; step++)
        {
            body.Velocity = velocity;
            Game.Step();
        }
    }

    /// <summary>Swims straight on and turns away from rock, as the creatures do.</summary>
    private sealed class Swimmer(Body body) : Component, ITriggerListener
    {
        private readonly Hit[] _hits = new Hit[16];
        private Vector3 _heading = Chance.OnCircle().XY0;

        public int Turns { get; private set; }

        public int Overlaps { get; private set; }

        public void OnOverlapBegan(Collider other) => Overlaps++;

        protected override void OnStep(float dt)
        {
            if (Physics.CastSphere(body.Position, 0.5f, _heading, 1f, _hits, QueryFilter.Rock) > 0)
            {
                // The new heading lies within 60 degrees of the surface normal, so it leads away
                // from the rock.
                _heading = _hits[0].Normal.Turned(Chance.Range(-60f, 60f));
                Turns++;
            }

            if (body.isKinematic)
                body.MoveTo(body.Position + _heading * 8f * dt);
            else
                body.Velocity = _heading * 8f;
        }
    }
}
