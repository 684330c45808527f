using Pelagor.Core;
using Pelagor.UI;

namespace Pelagor.Content;

/// <summary>The shipped scene. The checkpoint manager builds the rest of the world from it at start-up.</summary>
public static class WorldScene
{
    public static void Build()
    {
        new SceneObject("Hud").Add<RuntimeHud>();
        AddWater();
        var world = AddWorldRoot();
        AddRock(world);
        AddCrabLedges(world);
        Population.Add(world);
        Stations.Add(world);
        Landmarks.Add(world);
        Temples.Add(world);
        TeleportPoints.Add(world);
        AddSun();
        BoatTemplates.AddPlayer(Places.Start.XY0);
        Goals.Add();
    }

    /// <summary>Starts making what the first picture needs on other threads, so that the time passes while the window opens.</summary>
    public static void WarmUp()
    {
        Task.Run(() => RockChunk.StartAround(Places.Start));
        Task.Run(() => StonePattern.Texture.Pixels);
        Model[] largest =
        [
            StationHull.Model, StationRoom.Model, Temple.Model, Wreck.Model, WhaleFall.Model, Smoker.Model,
            .. TempleRooms.Rooms, .. StationLivery.Hulls, .. StationLivery.Rooms,
        ];
        foreach (var model in largest)
            Task.Run(model.Prepare);
        Task.Run(SeaResources.PaintAhead);
    }

    /// <summary>Once the first picture is up: makes what would otherwise hold up a frame when it is first wanted.</summary>
    public static void WarmUpTheRest()
    {
        Task.Run(() => ReliefChart.Texture.Pixels);
        Task.Run(RunnerModels.Prepare);
    }

    private static void AddWater() =>
        new SceneObject("Water") { Position = Places.Water.Center.XY0 }.Add(new WaterArea { size = Places.Water.Size });

    private static SceneObject AddWorldRoot() => new SceneObject("World").Add(new GeneratedWorld { map = WorldMap.Load() }).Owner;

    private static void AddRock(SceneObject world)
    {
        var rock = new SceneObject("Rock", world);
        rock.Add(new RockCollider { Shape = Terrain.Shipped.Shape });
        rock.Add<RockRenderer>();
        new SceneObject("Scenery", rock).Add<SceneryRenderer>();
    }

    private static void AddCrabLedges(SceneObject world)
    {
        const int SectorByPosition = -1;
        foreach (var ledge in Places.CrabLedges)
        {
            var platform = new SceneObject(ledge.Name, world) { Position = ledge.Center.XY0 };
            platform.LocalScale = new Vector3(ledge.Width, 1f, 1f);
            platform.Add(new CrabPlatform { checkpointIndex = SectorByPosition });
        }
    }

    /// <summary>It shines from above, a little from the left and from behind the camera.</summary>
    private static void AddSun() =>
        Light.AddDirectional(new SceneObject("Sun") { Rotation = Rotations.Euler(56f, 24f, 0f) }, Color.White, intensity: 1.2f);
}
