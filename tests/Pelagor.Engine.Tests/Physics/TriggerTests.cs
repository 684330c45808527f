/*
 * Checks which overlap events reach which object, and in what order. Trigger and Listen put a
 * Listener on an object, and the listeners of a test write to one shared list. Step empties that
 * list, runs the physics and returns the lines as one string, so each assertion sees only the
 * events of its own steps.
 */
namespace Pelagor.Engine.Tests;

public sealed class TriggerTests : PhysicsFixture
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// Something on either side must be able to move, by a Body or by a changed transform. Two
    /// things that stand still hear nothing even though they overlap.
    /// </summary>
    [Theory]
    [InlineData("dynamic", "trigger", true)]
    [InlineData("kinematic", "rock", true)]
    [InlineData("kinematic", "box", true)]
    [InlineData("moved", "trigger", true)]
    [InlineData("moved", "rock", true)]
    [InlineData("still", "trigger", false)]
    [InlineData("still", "rock", false)]
    public void BothSidesHearWheneverOneCanMove(string first, string second, bool heard)
    {
        var a = Trigger("a", 0f);
        if (first is "dynamic" or "kinematic")
            a.Add(new Body { isKinematic = first == "kinematic" });
        if (first == "moved")
        {
            // The step comes first, so that the new position is a move of an object the physics
            // has already dealt with.
            Game.Step();
            a.Position = new Vector3(0.1f, 0f, 0f);
        }

        if (second == "trigger")
            Trigger("b", 0f);
        else
            Listen(second == "rock" ? Rock(Square(0, 0, 30)).Owner : At(0, 0).Add<BoxCollider>().Owner, "b");

        // The first step reports both the beginning and the overlap itself, the second only the
        // latter.
        Assert.Equal(heard ? "a began b, b began a, a in b, b in a" : "", Step());
        Assert.Equal(heard ? "a in b, b in a" : "", Step());
    }

    [Fact]
    public void ATeleportEndsThenBeginsAndTouchesNothingBetween()
    {
        var boat = Listen(At(0, 0), "boat").Add<Body>();
        // The collider sits on a child, but the events go to the listener on the body's object.
        // The zones have no listener, so only the boat's side is written.
        new SceneObject("hull", boat.Owner).Add<CapsuleCollider>();
        foreach (var x in new[] { 0, 10, 20 })
            At(x, 0, $"zone{x}").Add(new BoxCollider { IsTrigger = true });
        Assert.Equal("boat began zone0, boat in zone0", Step());

        boat.Teleport(new Vector3(20, 0, 0));

        Assert.Equal("boat left zone0, boat began zone20, boat in zone20", Step());
    }

    [Fact]
    public void AnObjectReusedFromAPoolIsNewAndHearsNothingWhileOff()
    {
        Trigger("zone", 0f);
        var shot = Trigger("shot", 0f).Add<Body>().Owner;
        Step();

        shot.Active = false;
        shot.Active = true;
        // Off and on between two steps still counts as leaving and coming back. The shot isn't
        // told of its own leaving, as it was off at the time.
        Assert.Equal("zone left shot, zone began shot, shot began zone, zone in shot, shot in zone", Step());

        shot.Active = false;
        Assert.Equal("zone left shot", Step());
        Assert.Equal("", Step());
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(90f)]
    public void AShotMeetsAThinWallBeforeWhatIsBehindIt(float speed)
    {
        At(5.06f, 0, "fish").Add(new SphereCollider { Radius = 0.02f });
        At(5, 0, "wall").Add(new BoxCollider { Size = new Vector3(0.01f, 4f, 4f) });
        // At speed 20 a step covers 0.4, so these starts, 0.05 apart, let the steps fall at many
        // different places around the wall. At speed 90 a step covers 1.8 and can jump both wall
        // and fish.
        for (var start = 0f; start < 0.4f; start += 0.05f)
        {
            var shot = Trigger("shot", start, radius: 0.05f);
            shot.Add<Body>().Velocity = new Vector3(speed, 0f, 0f);
            // The shot switches itself off at its first contact, so a fish met first, or as well,
            // would show in the text.
            shot.Require<Listener>().Began = () => shot.Active = false;

            Assert.Equal("shot began wall", Step(30));
        }
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOtherSideStillHears()
    {
        Trigger("a", 0f).Require<Listener>().Began = () => throw new InvalidOperationException("Broken listener");
        Trigger("b", 0f).Add<Body>();
        Game.ExpectLog("Broken listener");

        Assert.Contains("b began a", Step());
        Assert.Equal(1, Game.CountLogged("Broken listener"));
    }

    private SceneObject Trigger(string name, float x, float radius = 0.5f) =>
        Listen(At(x, 0).Add(new SphereCollider { IsTrigger = true, Radius = radius }).Owner, name);

    private SceneObject Listen(SceneObject owner, string name)
    {
        owner.Name = name;
        return owner.Add(new Listener(_heard)).Owner;
    }

    private string Step(int steps = 1)
    {
        _heard.Clear();
        Game.Step(steps);
        return string.Join(", ", _heard);
    }

    private sealed class Listener(List<string> heard) : Component, ITriggerListener
    {
        public Action? Began { get; set; }

        public void OnOverlapBegan(Collider other)
        {
            // Written before Began runs, so the line is there even when Began throws.
            heard.Add($"{Owner.Name} began {other.Owner.Name}");
            Began?.Invoke();
        }

        public void OnOverlapping(Collider other) => heard.Add($"{Owner.Name} in {other.Owner.Name}");

        public void OnOverlapEnded(Collider other) => heard.Add($"{Owner.Name} left {other.Owner.Name}");
    }
}
