/*
 * Spawns enemies, moves them and the bullets, and settles each collision, blast and escape. Tick
 * calls MoveEnemies, Fire and MoveBullets in that order, so bullets are tested against where the
 * enemies stand after this step's move. Each death or escape ends in Remove, which only flags the
 * enemy. Tick drops flagged enemies from the shared list once the bullets are done, so loops and
 * nested blasts can walk it meanwhile.
 */
namespace Pelagor.MiniGames;

// Enemies against the boat, bullets against enemies, and mines against both.
public sealed partial class ReefShooterGame
{
    /// <summary>Only what has come down to this height draws fire and can be hit.</summary>
    public const float VisibleTop = 7.9f;

    public const float BulletSpeed = 26f;

    /// <summary>How far a blast reaches beyond its victim's radius.</summary>
    public const float MineBlast = 2.8f;

    private const float SpawnY = 9f;
    private const float EscapeY = -9.2f;
    private const float MuzzleY = -3.9f;
    private const float BulletRadius = 0.15f;
    private const float FireInterval = 0.18f;
    private const float HitFlashSeconds = 0.12f;
    private const float BlastShake = 0.25f;
    private const float RamPopSize = 1.6f;
    private const float PopSizePerRadius = 2.2f;

    private readonly List<Enemy> _enemies = [];
    private readonly List<SceneObject> _bullets = [];
    private float _fireTimer;
    private int _shots;
    private int _hits;

    /// <summary>Those on the field, oldest first.</summary>
    public IReadOnlyList<Enemy> Enemies => _enemies;

    internal Enemy SpawnEnemy(Spawn spawn)
    {
        var enemy = new Enemy(spawn, MiniGameArt.Node(spawn.Kind.ToString(), Context.Root, new Vector3(spawn.X, SpawnY, 0f)));
        BuildEnemyLook(enemy);
        _enemies.Add(enemy);
        return enemy;
    }

    private void MoveEnemies(float dt)
    {
        for (var i = _enemies.Count - 1; i >= 0; i--)
        {
            var enemy = _enemies[i];
            if (enemy.IsGone)
                continue;

            enemy.Move(dt, BoatPosition);
            // While the boat is invulnerable, enemies pass through it unharmed. A rammed enemy
            // dies with byPlayer false, so it counts as resolved but not as killed.
            if (Invulnerable <= 0f && enemy.IsWithin(BoatRadius, BoatPosition))
            {
                HurtBoat();
                Destroy(enemy, byPlayer: false, RamPopSize);
            }
            else if (enemy.Position.Y < EscapeY)
            {
                Remove(enemy, killed: false);
            }
        }
    }

    private void Fire(float dt)
    {
        // The timer keeps falling while there is no target, so the first enemy to come into view
        // is shot at without delay.
        _fireTimer -= dt;
        if (_fireTimer > 0f || !_enemies.Exists(static enemy => !enemy.IsGone && enemy.Position.Y < VisibleTop))
            return;

        _fireTimer = FireInterval;
        _shots++;
        _bullets.Add(BuildBullet(new Vector3(BoatPosition.X, MuzzleY, 0f)));
    }

    private void MoveBullets(float dt)
    {
        for (var i = _bullets.Count - 1; i >= 0; i--)
        {
            var bullet = _bullets[i];
            bullet.LocalPosition += Vector3.UnitY * (BulletSpeed * dt);
            // A bullet above SpawnY goes without a strike test. It then stays a shot without a
            // hit, which lowers the accuracy.
            if (bullet.LocalPosition.Y <= SpawnY && !TryStrike(bullet.LocalPosition.XY))
                continue;

            bullet.Destroy();
            _bullets.RemoveAt(i);
        }
    }

    /// <summary>Of enemies that overlap, the youngest takes the hit.</summary>
    private bool TryStrike(Vector2 bullet)
    {
        for (var i = _enemies.Count - 1; i >= 0; i--)
        {
            var enemy = _enemies[i];
            if (enemy.Position.Y > VisibleTop || !enemy.IsWithin(BulletRadius, bullet))
                continue;

            _hits++;
            enemy.Health--;
            enemy.Flash = HitFlashSeconds;
            if (enemy.Health <= 0)
                Destroy(enemy, byPlayer: true, enemy.Radius * PopSizePerRadius);
            return true;
        }

        return false;
    }

    private void Destroy(Enemy enemy, bool byPlayer, float popSize)
    {
        // The flag has to be set before Explode runs: IsWithin rejects a gone enemy, so two mines
        // in reach of each other cannot set each other off forever.
        Remove(enemy, killed: byPlayer);
        if (enemy.Kind == Kind.Mine)
            Explode(enemy.Position, byPlayer);
        else
            SpawnPop(enemy.Position, popSize);
    }

    /// <summary>
    /// Kills whatever is in reach, however much health is left. For a shark that reach is 2.8 + 1.2
    /// = 4 units. Mines caught in it explode in turn and inherit byPlayer, so a chain begun by
    /// ramming scores no kills.
    /// </summary>
    private void Explode(Vector2 center, bool byPlayer)
    {
        SpawnBlast(center);
        // The larger value is kept, so that a blast does not cut short the stronger shake of a
        // hurt boat.
        _shake = MathF.Max(_shake, BlastShake);
        foreach (var enemy in _enemies)
        {
            if (enemy.IsWithin(MineBlast, center))
                Destroy(enemy, byPlayer, enemy.Radius * PopSizePerRadius);
        }

        // A mine that the boat ran into has cost its heart already.
        if (byPlayer && Vector2.Distance(center, BoatPosition) < MineBlast + BoatRadius)
            HurtBoat();
    }

    private void Remove(Enemy enemy, bool killed)
    {
        enemy.IsGone = true;
        enemy.Visual.Destroy();
        // Escapes count here too, as the progress bar is resolved over total.
        _resolved++;
        if (killed)
            _killed++;
    }
}
