/*
 * Checks on the shipped game that its props fit the bodies they belong to. The first test equips
 * the boat's skins one after another and measures the hull mesh against the turret, the engine and
 * the collider; the second looks at the model and trigger height of the treasures.
 */
using Pelagor.Boat;
using Pelagor.Progression;
using Pelagor.Quests;
using Pelagor.Testing;
using Pelagor.UI.Hangar;

namespace Pelagor.Tests.Content;

public sealed class PropTests
{
    [Fact]
    public void Every_hull_has_a_picture_fits_the_collider_and_takes_the_turret_and_the_engine()
    {
        using var game = Harness.Shipped();
        game.Run(0.1f);
        var boat = Scene.Find<BoatController>()!.Owner;
        var turret = boat.FindDown<BoatTurret>()!;
        var engine = boat.FindDown<BoatEngineMount>()!.Owner;
        var skins = BoatSkinSystem.Instance!;
        Assert.Equal("Muzzle", turret.Muzzle.Name);
        Assert.NotNull(engine.FindDown<MeshRenderer>());

        foreach (var skin in skins.Skins)
        {
            skins.Unlock(skin);
            skins.Equip(skin);

            // Single also proves that equipping a skin replaces the former hull instead of adding
            // a second one.
            var hull = Assert.Single(boat.Child(BoatSkinSystem.MountName)!.Children).Require<MeshRenderer>().Mesh!;
            Assert.Equal("Hull_" + skin!.id, hull.Name);
            Assert.NotNull(NavyTheme.Skin(skin.id));
            Assert.InRange(Gap(hull, turret.Owner), 0f, 0.15f);
            Assert.InRange(Gap(hull, engine), 0f, 0.25f);

            // Adds only the part's position to its vertices, so a rotated or scaled part would be
            // measured wrongly.
            var reach = boat.Child(BoatSkinSystem.MountName)!.FindAllDown<MeshRenderer>()
                .SelectMany(part => part.Mesh!.Positions.Select(point => part.Owner.Position.X + point.X)).ToList();
            var collider = boat.Require<Collider>().Bounds;
            Assert.InRange(reach.Max() - reach.Min(), 3f, 4f);
            Assert.All(reach, x => Assert.InRange(x, collider.Min.X - 0.1f, collider.Max.X + 0.1f));
        }

        // Distance from the mount to the nearest vertex, not to the surface. It compares mesh
        // coordinates with a local position, which presumes that both share one origin.
        static float Gap(Mesh hull, SceneObject mount) => hull.Positions.Min(point => Vector3.Distance(point, mount.LocalPosition));
    }

    [Fact]
    public void Every_treasure_wears_a_model_and_its_glint_is_not_part_of_its_trigger()
    {
        using var game = Harness.Shipped();

        Assert.NotEmpty(Collectible.All);
        Assert.All(Collectible.All, treasure =>
        {
            Assert.NotNull(treasure.Owner.Child(Collectible.VisualName));
            Assert.InRange(treasure.Owner.Require<BoxCollider>().Size.Y, 1f, 2.2f);
        });
    }
}
