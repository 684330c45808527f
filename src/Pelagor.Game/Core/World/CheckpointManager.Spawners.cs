/*
 * Fills the sectors with mob spawners while the world is built. CloneSpawners gives the scene's
 * own spawners the home checkpoint's multiplier and sector, then copies those that are not on
 * walls into the other sectors. CreatePlatformSpawners puts copies of a second-tier floor spawner
 * over the crab platforms. Both read _checkpoints, so it must be filled first, and both place and
 * configure their copies through CopySpawner.
 */
using Pelagor.Mobs;

namespace Pelagor.Core;

// The scene's spawners belong to the home sector, and are the templates of every other sector's.
public sealed partial class CheckpointManager
{
    private const float FloorSpawnerHeight = 2f;
    private const float LedgeSpawnerHeight = 3f;
    private static readonly Vector2 SpawnerInset = new(4f, 3f);

    private static bool WalksTheFloor(MobSpawner spawner) => spawner.IsBottomSpawner && !spawner.OnWall;

    private static void CopySpawner(MobSpawner template, Vector3 position, string name, float multiplier, Rect area)
    {
        var copy = template.Owner.Copy(position, Quaternion.Identity);
        copy.Name = name;

        // The template may have been switched off for standing in a cave; its copy stands elsewhere.
        copy.Active = true;
        copy.Require<MobSpawner>().Configure(multiplier, area);
    }

    private void CloneSpawners(MapDefinition map, WaterArea water, BaseStation home)
    {
        MobSpawner.GlobalMaxAlive = Math.Max(1, map.regularMaxAlive);
        MobSpawner.GroupSizeMultiplier = MathF.Max(0.1f, map.groupSizeMultiplier);

        var spawners = Scene.FindAll<MobSpawner>();
        var homeCheckpoint = _checkpoints[_homeIndex];
        foreach (var spawner in spawners)
        {
            if (WalksTheFloor(spawner) && map.InsideCaveStrip(spawner.Owner.Position, water))
                spawner.Owner.Active = false;
            else
                spawner.Configure(homeCheckpoint.Multiplier, homeCheckpoint.Sector);
        }

        foreach (var checkpoint in _checkpoints.Where(checkpoint => checkpoint != homeCheckpoint))
        {
            foreach (var spawner in spawners.Where(spawner => !spawner.OnWall))
            {
                // Keeps the offset from the home base: a spawner 10 units right of it is copied to
                // 10 units right of this checkpoint.
                var position = checkpoint.Position + (spawner.Owner.Position - home.Position);
                if (spawner.IsBottomSpawner)
                {
                    position.Y = water.FloorY + FloorSpawnerHeight;
                    // A sector that ends above this height has no floor to walk on, so it gets no
                    // copy of a floor spawner.
                    if (checkpoint.Sector.Bottom > position.Y || map.InsideCaveStrip(position, water))
                        continue;
                }

                position = checkpoint.Sector.Inset(SpawnerInset.X, SpawnerInset.Y).Clamp(position);
                CopySpawner(spawner, position, $"{spawner.Owner.Name}_{checkpoint.Name}", checkpoint.Multiplier, checkpoint.Sector);
            }
        }
    }

    private void CreatePlatformSpawners()
    {
        if (Scene.FindAll<MobSpawner>().Find(spawner => WalksTheFloor(spawner) && spawner.tier == MobTier.Tier2) is not { } template)
            return;

        foreach (var platform in Scene.FindAll<CrabPlatform>())
        {
            // A negative or too large index yields null, and the position decides. SectorAt then
            // finds a checkpoint because the list is not empty by this time.
            var checkpoint = _checkpoints.ElementAtOrDefault(platform.CheckpointIndex) ?? SectorAt(platform.Owner.Position)!;
            var area = platform.CrawlArea();
            // For a platform at (10, -20) with x scale 8, the area runs from x 6 to 14 and the
            // spawner hangs at (10, -17).
            var position = new Vector3(area.Center.X, area.Bottom + LedgeSpawnerHeight, 0f);
            CopySpawner(template, position, "Spawner_Crabs_" + platform.Owner.Name, checkpoint.Multiplier, area);
        }
    }
}
