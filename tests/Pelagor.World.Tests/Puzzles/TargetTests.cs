/*
 * Shoots at targets in a bare lagoon and checks how hits are counted, cleared and made final. A
 * target lights one segment per hit and is solved once exactly four are lit and a pause has
 * passed. Solved targets are recorded in PuzzleProgress, which a target added later takes into
 * account.
 */
using Pelagor.Core;
using Pelagor.Puzzles;

namespace Pelagor.Tests.Puzzles;

public sealed class TargetTests : IDisposable
{
    private readonly Harness _game = Lagoon.Start();
    private readonly Material _lit = Material.Lit(Color.White);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fifth_hit_clears_the_target_with_a_red_flash_and_four_and_a_pause_fix_it()
    {
        var target = AddTarget(id: 0);
        _game.Shoot(Vector2.UnitX, shots: 5);
        // An override on the disc's material is the flash; it must be gone again two seconds
        // later.
        _game.RunUntil(() => !target.disc!.Overrides.IsEmpty);
        Assert.Equal(0, LitSegments(target));
        _game.Run(2f);
        Assert.True(target.disc!.Overrides.IsEmpty && !target.Solved);

        _game.Shoot(Vector2.UnitX, shots: 3);
        _game.Run(3f);
        // Three hits stay lit after a pause, but do not solve the target.
        Assert.Equal((3, false), (LitSegments(target), target.Solved));
        _game.Hold(Key.L);
        _game.RunUntil(() => LitSegments(target) == 4);
        _game.Release(Key.L);

        // RunUntil returns the time it took, which is the pause since the fourth hit.
        Assert.Equal(target.settleSeconds, _game.RunUntil(() => target.Solved), 0.05f);
        Assert.True(PuzzleProgress.TargetDone(0));
    }

    [Fact]
    public void A_shot_that_is_back_in_its_pool_hits_nothing_more()
    {
        // Both targets stand in the same place, so a shot could count for each. A sum of 3 shows
        // that neither the overlap nor the late call with a spent shot added a hit.
        ShootingTarget[] targets = [AddTarget(id: 0), AddTarget(id: 1)];
        _game.Shoot(Vector2.UnitX, shots: 3);
        _game.Run(1f);
        targets[1].OnOverlapBegan(Scene.Find<Projectile>(includeInactive: true)!.Owner.Require<Collider>());

        Assert.Equal(3, targets.Sum(LitSegments));
    }

    [Fact]
    public void A_fixed_target_still_stops_shots()
    {
        PuzzleProgress.MarkTargetDone(0);
        AddTarget(id: 0);
        var behind = Lagoon.AddDummy(new Vector3(11f, 0f, 0f));
        _game.Shoot(Vector2.UnitX, shots: 6);
        _game.Run(1f);

        Assert.Equal(behind.Max, behind.Current);
    }

    /// <summary>
    /// Segments are told apart by material instance, so targets must be given this same _lit
    /// object.
    /// </summary>
    private int LitSegments(ShootingTarget target) =>
        target.Owner.Children.Count(segment => segment.Require<MeshRenderer>().Material == _lit);

    private ShootingTarget AddTarget(int id)
    {
        var target = new SceneObject("Target") { Position = new Vector3(8f, 0f, 0f) };
        target.Add(new SphereCollider { Radius = 1.5f });
        return target.Add(new ShootingTarget
        {
            id = id,
            disc = target.Add<MeshRenderer>(),
            segmentMesh = new Mesh("Segment"),
            segmentIdle = Material.Default,
            segmentLit = _lit,
        });
    }
}
