/*
 * Looks behind the preview pictures at the models that are staged for them. The stage is found
 * through the one enabled camera that renders to a target, so the stage helpers work only while a
 * page with a preview is open. From there the tests inspect materials, rotation, components and
 * framing, and compare them with the texts on the page. The hull tests also follow a purchase
 * through to the model mounted on the boat and through a restart.
 */
using Pelagor.Core;
using Pelagor.Engine.UI;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.UI;

namespace Pelagor.Tests.UI.Hangar;

/// <summary>The two pages that show a turning model: Collection and Boat.</summary>
public sealed class ShowroomTests : HangarFixture
{
    /// <summary>
    /// Single throws when no such camera is enabled or when there are several, so a stage left over
    /// from another page would fail here too.
    /// </summary>
    private static SceneObject Stage => Camera.AllEnabled.Single(camera => camera.Target is not null).Owner.Parent!;

    /// <summary>
    /// Renderers that are not running are left out, so hidden parts affect neither the material
    /// checks nor the measured bounds.
    /// </summary>
    private static List<Renderer> StagedRenderers => Stage.FindAllDown<Renderer>().FindAll(renderer => renderer.IsRunning);

    [Fact]
    public void The_collection_turns_a_lit_model_of_a_met_species_and_a_black_one_of_an_unmet_one()
    {
        var shark = Resources.Require<MobDefinition>("Mobs/Mob_Shark");
        GameEvents.RaiseMobKilled(shark, Vector3.Zero);
        Game.Click("Nav_Collection");
        Assert.Equal(["Shark", "Kills", "1", "Reward", shark.goldReward + " gold", "Type", "Hostile"], DetailTexts());
        Assert.True(Game.IsShown("Species_Mob_Shark/NewSpecies") && Game.IsShown("Species_Mob_Shark/Eye"));
        Assert.Contains(StagedRenderers, renderer => renderer.Material!.Shader == Shader.Lit);

        // The game clock is stopped to show that the turntable runs on unscaled time, at about 24
        // degrees a second.
        Clock.Scale = 0f;
        var before = Stage.Child("Pivot")!.Rotation;
        Game.Run(1f);
        Assert.Equal(24f, Rotations.AngleBetween(before, Stage.Child("Pivot")!.Rotation), 0.5f);

        Game.Click("Species_Mob_Crab");
        Assert.Equal(["Unknown species", "Kills", "—", "Reward", "—", "Type", "—"], DetailTexts());
        // Assert.All passes on an empty list, so the stage is first shown to hold something.
        Assert.NotEmpty(StagedRenderers);
        Assert.All(StagedRenderers.SelectMany(renderer => renderer.Materials), material =>
            Assert.True(material.Shader == Shader.Unlit && material.Color.G < 0.1f));

        // Closing must switch off the preview camera, and having looked at the shark must clear
        // its mark as a new species.
        ReopenHangar();
        Assert.DoesNotContain(Camera.AllEnabled, camera => camera.Target is not null);
        Game.Click("Nav_Collection");
        Assert.False(Game.IsShown("NewSpecies"));
        Assert.Equal("Unknown species", Game.TextOf("Detail/Name"));
    }

    [Theory]
    [InlineData(1920, 1080, 4, 2)]
    [InlineData(1024, 768, 3, 3)]
    public void Whole_species_tiles_fill_the_view(int width, int height, int columns, int rows)
    {
        Game.Click("Nav_Collection");
        Display.Resize(width, height);
        Game.Step(2);

        var view = ScrollViewAt("GridArea");
        // The last whole tile is child 7 in the 4 by 2 layout and child 8 in the 3 by 3 one. The
        // space left beyond it may be at most one unit per column or row.
        var lastInView = view.Content.Owner.Children[columns * rows - 1].Require<Widget>().BoundsIn(view.Viewport);
        Assert.InRange(view.Viewport.Rect.Right - lastInView.Right, 0f, columns);
        Assert.InRange(lastInView.Bottom - view.Viewport.Rect.Bottom, 0f, rows);
    }

    [Fact]
    public void No_preview_joins_the_living_and_each_fits_its_picture()
    {
        Clock.Scale = 0f;
        // Counted before the page opens and with the clock stopped, so a difference later on
        // points to a preview that brought a mob or a health component with it.
        var living = (Scene.FindAll<MobAI>(includeInactive: true).Count, Health.Active.Count);
        Game.Click("Nav_Collection");
        foreach (var (index, species) in Bestiary.Instance!.Species.Index())
        {
            // At this window size 4 by 2 tiles are in view, so index 8 is the first one that has
            // to be scrolled to.
            if (index == 8)
                Game.Wheel(Game.Find("GridArea").ScreenCenter, -20f);
            Game.Click("Species_" + species!.Name);

            Assert.Equal(living, (Scene.FindAll<MobAI>(includeInactive: true).Count, Health.Active.Count));
            Assert.All(Stage.FindAllDown<Component>(includeInactive: true), component =>
                Assert.True(component is Renderer or Light or Camera or BestiaryPreview, component.GetType().Name));
            AssertModelIsInView();
        }
    }

    [Fact]
    public void A_bought_hull_is_on_the_boat_at_once_and_after_a_restart()
    {
        var manta = BoatSkinSystem.Instance!.Skins.Single(skin => skin!.id == "manta")!;
        var model = manta.visualPrefab!.Name;
        // Leaves the wallet one emerald short of the price. The video adds 5, so buying the hull
        // leaves 4: price − 1 + 5 − price.
        Wallet.TrySpendEmeralds(Wallet.Emeralds - manta.emeraldCost + 1);
        Game.Click("Nav_Boat");
        Game.Click("Skin_manta");
        Game.Click("Action");
        Game.Click("PurchaseOffer/Reward");
        Game.Run(VideoSeconds);
        // The video only tops up the wallet; the hull changes when the action key is pressed
        // again.
        Assert.NotEqual(model, HullOnBoat());

        Game.Click("Action");
        Assert.Equal((model, 4, "MANTA HULL PURCHASED"), (HullOnBoat(), Wallet.Emeralds, Toast));
        Assert.Equal("SELECTED", Game.TextOf("Action"));

        Game.KillAndRestart();
        DockAndOpen();
        Assert.Equal((model, 4), (HullOnBoat(), Wallet.Emeralds));
        Game.Click("Nav_Boat");
        Game.Click("Skin_scout");
        Game.Click("Action");
        Assert.NotEqual(model, HullOnBoat());
        Assert.True(Game.IsShown("Skin_scout/Equipped"));
    }

    [Fact]
    public void A_puzzle_hull_can_be_looked_at_in_its_true_proportions_but_not_taken()
    {
        Game.Click("Nav_Boat");
        Game.Click("Skin_hunter");
        Assert.Equal(("PUZZLE: TARGETS", false), (Game.TextOf("Action"), Game.ButtonAt("Action").Interactable));
        Assert.False(Game.IsShown("Price"));

        var view = Game.Find<Image>("ModelPreview");
        // Equal aspects of picture and camera, with the mode that keeps them, mean that the model
        // is not stretched.
        Assert.Equal((ImageMode.KeepAspect, Stage.FindDown<Camera>()!.Aspect), (view.Mode, view.Sprite!.Aspect));
        AssertModelIsInView();
    }

    /// <summary>
    /// Expects exactly one child under the mount, so an old hull left beside the new one fails as
    /// well.
    /// </summary>
    private static string HullOnBoat() => Lagoon.Boat.Owner.Child(BoatSkinSystem.MountName)!.Children.Single().Name;

    /// <summary>
    /// Projects the lowest and highest corners of the box around the running renderers. Both must
    /// land within the 0 to 1 viewport, and the larger side must span more than half of it, so a
    /// tiny model fails like a cropped one.
    /// </summary>
    private static void AssertModelIsInView()
    {
        var camera = Stage.FindDown<Camera>()!;
        var bounds = StagedRenderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));
        var (min, max) = (camera.WorldToViewport(bounds.Min), camera.WorldToViewport(bounds.Max));
        Assert.All([min.X, min.Y, max.X, max.Y], edge => Assert.InRange(edge, 0f, 1f));
        Assert.True(MathF.Max(max.X - min.X, max.Y - min.Y) > 0.5f);
    }

    private IEnumerable<string> DetailTexts() => TextAudit.Descendants(Game.Find("Detail")).OfType<Label>().Select(label => label.Text);
}
