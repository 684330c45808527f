/*
 * Builds the visible bodies of the boat, enemies, bullets and bursts, and poses them from the
 * state that Tick leaves behind. Animate advances its own clock first, because the bob, the
 * propeller and the age of each effect are read from it. Combat code starts pops and blasts
 * through SpawnPop and SpawnBlast, and AnimateEffects later shrinks, fades and destroys them.
 * Where the art set or a mob model is missing, plain primitives are built instead.
 */
using Pelagor.Mobs;

namespace Pelagor.MiniGames;

// How the boat, the enemies, the bullets and the bursts look and move. Nothing here changes the run.
public sealed partial class ReefShooterGame
{
    private const float BoatLength = 3f;
    /// <summary>
    /// Degrees of bank for each unit moved since the last Animate. At 25 the steepest bank is
    /// reached by a move of 0.8 units.
    /// </summary>
    private const float BankPerUnit = 25f;
    private const float SteepestBank = 20f;
    private const float TailBeatsPerSecond = 1.8f;
    private const float HitSwell = 1.18f;
    private const float ShakeReach = 0.6f;

    private readonly Material _bullet = MiniGameArt.Glow(new Color(1f, 0.85f, 0.35f), 3f);
    private readonly Material _blast = MiniGameArt.Glow(new Color(1f, 0.45f, 0.1f), 2.5f);
    private readonly Material _pop = MiniGameArt.Glow(new Color(0.75f, 0.95f, 1f), 1.6f);
    private readonly List<Effect> _effects = [];
    /// <summary>
    /// The node that follows BoatPosition, bobs and banks. The model beneath it keeps its own fixed
    /// turn, and is what blinks.
    /// </summary>
    private SceneObject _boat = null!;
    private SceneObject _boatModel = null!;
    private StageScrew _screw = null!;
    private float _clock;
    /// <summary>
    /// Both the seconds of shake left and its strength: at 0.4 the camera strays up to 0.6 * 0.4 =
    /// 0.24 units, and less as it runs out.
    /// </summary>
    private float _shake;

    public override void Animate(float dt)
    {
        _clock += dt;
        ScrollScenery(dt);
        foreach (var enemy in _enemies)
            AnimateEnemy(enemy, dt);
        AnimateEffects();
        AnimateBoat();

        _shake = MathF.Max(0f, _shake - dt);
        // The offset is taken from the fixed camera place and not from the last one, so shakes
        // never add up to a drift.
        Context.Camera.Owner.LocalPosition = new Vector3(Chance.InCircle() * (ShakeReach * _shake), -CameraDistance);
    }

    /// <summary>
    /// The quarter turn lays the capsule along x, so that callers can turn it as they turn an
    /// authored model.
    /// </summary>
    private static SceneObject PlainBody(SceneObject parent, Vector3 scale, Color color, float smoothness) =>
        MiniGameArt.Primitive(Primitive.Capsule, parent, Vector3.Zero, scale, MiniGameArt.Lit(color, smoothness), Rotations.AboutZ(90f));

    private static void BuildEnemyLook(Enemy enemy)
    {
        if (enemy.Kind == Kind.Mine)
        {
            MiniGameArt.Mine(enemy.Visual, diameter: 1.3f);
            return;
        }

        var (species, length) = enemy.Kind switch
        {
            Kind.Fish => ("Mob_SmallFish", 1.5f),
            Kind.Chimaera => ("Mob_Chimaera", 1.9f),
            _ => ("Mob_Shark", 2.7f),
        };
        var model = MiniGameArt.Mob(species, enemy.Visual, length)
            ?? PlainBody(enemy.Visual, new Vector3(1f, 1.6f, 1f) * enemy.Radius, new Color(0.6f, 0.5f, 0.7f), 0.15f);
        // Turns what faces +x to face down the field. The turn goes on the model, because
        // AnimateEnemy overwrites the rotation of the node above it.
        model.LocalRotation = Rotations.AboutZ(-90f) * model.LocalRotation;
        enemy.Rig = MiniGameArt.RigOf<FishSwim>(model);
    }

    private static void AnimateEnemy(Enemy enemy, float dt)
    {
        // The dive has to be matched first, as it overrides the sway. The angle is measured from
        // straight down, the way the model faces at rest, so a dive along (0, -1) gives 0 degrees.
        var degrees = enemy switch
        {
            { DiveDirection: { } dive } => Vectors.SignedAngle(-Vector2.UnitY, dive),
            { Kind: Kind.Mine } => 40f * enemy.Age,
            _ => 10f * MathF.Sin(3f * enemy.Age + enemy.Phase),
        };
        // The swell runs out here rather than in Tick. Each hit sets it back to its full time.
        enemy.Flash = MathF.Max(0f, enemy.Flash - dt);
        enemy.Visual.LocalPosition = enemy.Position.XY0;
        enemy.Visual.LocalRotation = Rotations.AboutZ(degrees);
        enemy.Visual.LocalScale = new Vector3(enemy.Flash > 0f ? HitSwell : 1f);
        enemy.Rig?.ApplyPose(TailBeatsPerSecond * enemy.Age + enemy.Phase, hunt: enemy.Diving ? 1f : 0f);
    }

    private void BuildBoat()
    {
        _boat = MiniGameArt.Node("Boat", Context.Root, BoatPosition.XY0);
        _boatModel = MiniGameArt.Boat(_boat, BoatLength)
            ?? PlainBody(_boat, new Vector3(0.9f, 1.3f, 0.9f), new Color(0.7f, 0.55f, 0.25f), 0.5f);
        _boatModel.LocalRotation = Rotations.AboutZ(90f) * _boatModel.LocalRotation;
        _screw = new StageScrew(_boatModel, _art?.drive);
    }

    private void AnimateBoat()
    {
        // The node still holds the place of the last Animate, so this must come before the next
        // line moves it. A move of 0.2 to the right gives -0.2 * 25 = -5 degrees.
        var bank = Maths.Clamp((_boat.LocalPosition.X - BoatPosition.X) * BankPerUnit, -SteepestBank, SteepestBank);
        // The bob touches only the node. Collisions use BoatPosition and do not feel it.
        _boat.LocalPosition = BoatPosition.XY0 + Vector3.UnitY * (0.08f * MathF.Sin(2.4f * _clock));
        _boat.LocalRotation = Rotations.Euler(0f, bank, 0f);
        _screw.Turn(_clock);
        Blink(_boatModel, IsOver ? 0f : Invulnerable);
    }

    private SceneObject BuildBullet(Vector3 place)
    {
        if (_art?.bullet?.Copy(Context.Root) is not { } bullet)
            return MiniGameArt.Primitive(Primitive.Capsule, Context.Root, place, new Vector3(0.18f, 0.32f, 0.18f), _bullet);

        bullet.LocalPosition = place;
        return bullet;
    }

    private SceneObject BuildBall(SceneObject? model, Material plainGlow, Vector3 place, float size)
    {
        var ball = model?.Copy(Context.Root) ?? Primitives.Create(Primitive.Sphere, plainGlow, Context.Root);
        (ball.LocalPosition, ball.LocalScale) = (place, new Vector3(size));
        return ball;
    }

    private void SpawnPop(Vector2 place, float size) => SpawnEffect(place, _art?.pop, _pop, size, life: 0.25f);

    /// <summary>
    /// The size is a diameter, hence twice the blast's reach.
    /// </summary>
    private void SpawnBlast(Vector2 place) => SpawnEffect(place, _art?.blast, _blast, 2f * MineBlast, life: 0.4f);

    /// <summary>
    /// The small negative z puts the ball on the camera's side of the field, in front of the
    /// enemies. Its first size of 0.1 lasts only until AnimateEffects sets the scale.
    /// </summary>
    private void SpawnEffect(Vector2 place, SceneObject? model, Material plainGlow, float size, float life) =>
        _effects.Add(new Effect(BuildBall(model, plainGlow, new Vector3(place, -0.5f), size: 0.1f), _clock, life, size));

    private void AnimateEffects()
    {
        // Walked backwards, so that removing an effect does not skip the next one.
        for (var i = _effects.Count - 1; i >= 0; i--)
        {
            var (ball, born, life, size) = _effects[i];
            var age = (_clock - born) / life;
            if (age >= 1f)
            {
                ball.Destroy();
                _effects.RemoveAt(i);
                continue;
            }

            // It shoots out, and draws in towards half its size as it ends.
            ball.LocalScale = new Vector3(Maths.Lerp(0.2f, size, MathF.Sqrt(age)) * (1f - 0.5f * age));
            // The alpha reaches 0 just as the effect's life ends, so its removal is not seen as a
            // jump.
            ball.Get<Renderer>()?.Tint = Color.White.WithAlpha(1f - age);
        }
    }

    /// <param name="Born">On the animation's clock.</param>
    private readonly record struct Effect(SceneObject Ball, float Born, float Life, float Size);
}
