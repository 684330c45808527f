/*
 * Checks ray casts, sphere sweeps, touch tests and closest points against shapes whose answers can
 * be worked out by hand. The tests share one hit buffer, which a query fills from the nearest hit
 * on while returning how many it wrote, so only that many entries are valid. The scenes are
 * queried without a single step, which means that colliders must answer from the moment they are
 * added or moved.
 */
namespace Pelagor.Engine.Tests;

public sealed class QueryTests : PhysicsFixture
{
    private readonly Hit[] _hits = new Hit[8];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RockKnowsItsCavesAndIslandsWhateverTheWinding(bool reversed)
    {
        // Nested outlines take turns: rock between 100 and 20, cave between 20 and 5, and an
        // island of rock within 5. Reversing the points must not change that.
        Vector2[][] outlines = [Square(0, 0, 100), Square(0, 0, 20), Square(0, 0, 5)];
        var rock = Rock([.. outlines.Select(outline => reversed ? [.. Enumerable.Reverse(outline)] : outline)]);

        Assert.True(Physics.TouchesRock(new Vector3(60, 0, 0), 0.1f));
        Assert.True(Physics.TouchesRock(Vector3.Zero, 0f));
        // The cave's wall is at x = 20, so from 19 a radius of 1.1 reaches it and 0.9 does not.
        Assert.True(Physics.TouchesRock(new Vector3(19, 0, 0), 1.1f));
        Assert.False(Physics.TouchesRock(new Vector3(19, 0, 0), 0.9f));
        Assert.False(Physics.TouchesRock(new Vector3(102, 0, 0), 1f));
        AssertNear(new Vector3(5, 1, 0), rock.ClosestPoint(new Vector3(8, 1, 0)));

        // From inside the island a ray passes the back of its shore and hits the cave's wall, unless asked for back faces.
        Assert.True(Physics.CastRay(Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, out var hit));
        Assert.Equal((20f, -Vector3.UnitX), (hit.Distance, hit.Normal));
        Assert.True(Physics.CastRay(Vector3.Zero, Vector3.UnitX, 200f, out hit, QueryFilter.Rock with { SeesBackFaces = true }));
        Assert.Equal((5f, Vector3.UnitX), (hit.Distance, hit.Normal));

        // This sphere starts deep in the rock, so it hits at distance 0. Its normal points the
        // shortest way out, up to the cave's edge at y = -20, which is 25 away, against 55 to the
        // outer one.
        Assert.Equal(1, Physics.CastSphere(new Vector3(0, -45, 0), 0.5f, Vector3.UnitX, 1f, _hits));
        Assert.Equal((0f, Vector3.UnitY), (_hits[0].Distance, _hits[0].Normal));
    }

    [Fact]
    public void SweepsStopWhereTheSphereFirstTouchesJaggedRock()
    {
        var dice = new Dice(3);
        var rock = Rock([.. Enumerable.Range(0, 300).Select(i => Vectors.FromDegrees(i * 1.2f).XY * dice.Range(26f, 30f))]);
        var swept = 0;
        for (var i = 0; i < 300; i++)
        {
            // Starting 33 out with a radius of up to 2, the sphere is clear of rock that ends at
            // 30.
            var (origin, radius) = ((dice.OnCircle() * 33f).XY0, dice.Range(0.1f, 2f));
            var direction = (dice.InCircle().XY0 * 40f - origin).Normalized();
            var hit = Physics.CastSphere(origin, radius, direction, 20f, _hits) > 0;
            var free = hit ? _hits[0].Distance : 20f;
            // Walks the free stretch in steps of 0.1. The radius is cut by 0.01 so that rounding
            // at the point of contact doesn't count as a touch.
            for (var along = 0f; along < free; along += 0.1f)
                Assert.False(Physics.TouchesRock(origin + direction * along, radius - 0.01f));
            if (!hit)
                continue;

            swept++;
            var center = origin + direction * free;
            // Where the sweep stops, the nearest rock must lie exactly one radius behind the
            // centre along the reported normal.
            AssertNear(center, rock.ClosestPoint(center) + _hits[0].Normal * radius, 0.02f);
        }

        // Enough sweeps must hit to mean something, and at least one must miss, so that both
        // outcomes are covered.
        Assert.InRange(swept, 100, 299);
    }

    [Fact]
    public void ASweepThatBrushesTheFloorStillSeesTheWallAndNoSeam()
    {
        FloorAndWall();

        // The sphere starts 0.1 deep in the floor, which is the first hit. The wall follows at 50
        // - 0.5 - 46.1 = 3.4. A joint in the floor would add a third.
        Assert.Equal(2, Physics.CastSphere(new Vector3(46.1f, 0.4f, 0f), 0.5f, Vector3.UnitX, 5f, _hits));
        Assert.Equal((0f, Vector3.UnitY), (_hits[0].Distance, _hits[0].Normal));
        Assert.Equal(3.4f, _hits[1].Distance, 0.001f);
        Assert.Equal(-Vector3.UnitX, _hits[1].Normal);
    }

    [Fact]
    public void ShapesFollowTheirTransformsWithoutAStep()
    {
        var box = At(0, 0).Add(new BoxCollider { Size = new Vector3(1, 2, 1) });
        var capsule = At(20, 0).Add(new CapsuleCollider { Radius = 0.5f, Length = 4f });
        Assert.True(Physics.TouchesRock(Vector3.Zero, 0.1f));

        box.Owner.Position = new Vector3(10, 0, 0);
        box.Owner.Rotation = Rotations.AboutZ(90f);
        // The height of 2 becomes 6, and the quarter turn lays it along x, so the box spans 7 to
        // 13. The negative scale mirrors it but must not turn it inside out.
        box.Owner.LocalScale = new Vector3(1, -3, 1);

        Assert.Equal(2, Physics.CastRay(Vector3.Zero, Vector3.UnitX * 5f, 30f, _hits));
        AssertNear(new Vector3(7, 0, 0), _hits[0].Point);
        AssertNear(new Vector3(18, 0, 0), _hits[1].Point);
        AssertNear(new Vector3(6, 1, 1), box.Bounds.Size);
        AssertNear(new Vector3(21, 0.5f, 0), capsule.ClosestPoint(new Vector3(21, 9, 0)));
        Assert.True(Physics.CastRay(box.Owner.Position, Vector3.UnitX, 30f, out var exit, new QueryFilter { SeesBackFaces = true }));
        AssertNear(new Vector3(13, 0, 0), exit.Point);

        // With a radius of 2 the length of 4 leaves no straight part, so the swept sphere stops
        // after 10 - 2 - 1 = 7.
        capsule.Radius = 2f;
        Assert.Equal(1, Physics.CastSphere(new Vector3(20, 10, 0), 1f, -Vector3.UnitY, 30f, _hits));
        Assert.Equal(7f, _hits[0].Distance, 0.001f);
    }

    [Fact]
    public void FiltersChooseAndAFullBufferKeepsTheNearest()
    {
        var rock = At(8, 0).Add<SphereCollider>();
        var body = At(6, 0).Add<SphereCollider>();
        body.Owner.Add<Body>();
        var trigger = At(4, 0).Add(new SphereCollider { IsTrigger = true });
        var unseen = At(2, 0).Add<SphereCollider>();
        unseen.Owner.Layer = QueryFilter.UnseenLayer;
        At(1, 0).Add(new SphereCollider { Enabled = false });

        // Returns the colliders along +x in the order the cast wrote them, and room shortens the
        // buffer to force a choice.
        Collider[] Seen(QueryFilter filter, int room = 8) =>
            [.. _hits.Take(Physics.CastRay(Vector3.Zero, Vector3.UnitX, 20f, _hits.AsSpan(0, room), filter)).Select(hit => hit.Collider)];

        Assert.Equal([rock], Seen(QueryFilter.Rock));
        Assert.Equal([body, rock], Seen(default));
        // Three colliders match but only two fit, so the farthest, the rock, is dropped.
        Assert.Equal([trigger, body], Seen(new QueryFilter { SeesTriggers = true }, room: 2));
        Assert.Equal([unseen, body, rock], Seen(new QueryFilter { Layers = ~0 }));
        Assert.Equal(0, Physics.CastRay(Vector3.Zero, Vector3.Zero, 20f, _hits));
    }
}
