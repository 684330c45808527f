/*
 * Sets up both puzzle caves under one object: first the rooms, then for each cave its switches or
 * targets, the slab that shuts its vault and the pedestal with the reward. The methods here only
 * create objects and hand them their data; the puzzle components act on it later. Pieces and doors
 * are not linked directly: a door gets just a PuzzleTrigger, which has to suit the pieces in its
 * cave.
 */
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.Puzzles;

namespace Pelagor.Content;

/// <summary>The two puzzles, each in a sunken temple: switches in the west, targets in the east.</summary>
internal static class Temples
{
    public static void Add(SceneObject world)
    {
        var temples = new SceneObject("Temples", world);
        TempleRooms.Add(temples);

        // The gun fires at any creature by itself, which would spoil the count of hits.
        var quiet = Places.TargetCave.Region;
        new SceneObject("ClearZone", temples) { Position = quiet.Center.XY0 }.Add(new SpawnClearZone { size = quiet.Size });

        // The id is the place's index in Places.Switches, so reordering that list renumbers the
        // switches. Targets are numbered separately, also from 0.
        foreach (var (id, place) in Places.Switches.Index())
            AddSwitch(temples, id, place);
        AddSlab(temples, Places.SwitchCave, PuzzleModels.SwitchSlab, PuzzleTrigger.AllButtons);
        AddPedestal(temples, Places.SwitchCave, id: 0, SkinUnlock.PuzzleButtons);

        foreach (var (id, place) in Places.Targets.Index())
            AddTarget(temples, id, place);
        AddSlab(temples, Places.TargetCave, PuzzleModels.TargetSlab, PuzzleTrigger.AllTargets);
        AddPedestal(temples, Places.TargetCave, id: 1, SkinUnlock.PuzzleTargets);
    }

    private static void AddSwitch(SceneObject parent, int id, Vector2 place)
    {
        var housing = PuzzleModels.SwitchHousing.Create(parent, place.XY0);
        // The box reaches from the floor to 2 above it, about 1 higher than the cap.
        housing.Add(new BoxCollider { IsTrigger = true, Center = Vector3.UnitY, Size = new Vector3(2.4f, 2f, 2.4f) });
        // The lamp has an object of its own, so that its material can change while the housing
        // keeps its colours. It starts in Waiting, the model's material.
        var lamp = PuzzleModels.SwitchLamp.AddTo(new SceneObject("Lamp", housing));
        housing.Add(new PuzzleButton { id = id, lamp = lamp, activeMaterial = PuzzleModels.Done });
    }

    private static void AddTarget(SceneObject parent, int id, Vector2 place)
    {
        var frame = PuzzleModels.TargetFrame.Create(parent, place.XY0);
        // Just wide enough to take in the indicators, whose outer edge lies at 1.42 + 0.14 = 1.56.
        frame.Add(new SphereCollider { IsTrigger = true, Radius = 1.6f });
        frame.Add(new ShootingTarget
        {
            id = id,
            disc = PuzzleModels.TargetDisc.AddTo(new SceneObject("Disc", frame)),
            segmentMesh = PuzzleModels.TargetIndicator.Mesh,
            segmentRadius = PuzzleModels.IndicatorRadius,
            segmentIdle = PuzzleModels.Dark,
            segmentLit = PuzzleModels.Waiting,
            doneMaterial = PuzzleModels.Done,
        });
    }

    private static void AddSlab(SceneObject parent, PuzzleCave cave, Model model, PuzzleTrigger trigger)
    {
        var slab = model.Create(parent, cave.Slab.Center.XY0);
        // The box spans z -3 to 3, so it closes the play plane with room to spare on both sides.
        slab.Add(new BoxCollider { Size = new Vector3(cave.Slab.Size, 6f) });
        slab.Add(new PuzzleDoor { opensWhen = trigger });

        // A shut vault counts as rock, so that no treasure, mine or creature is put where the boat cannot get at it.
        var filling = new SceneObject("ShutVault", parent) { Position = cave.Vault.Center.XY0 };
        filling.Add(new BoxCollider { Size = new Vector3(cave.Vault.Size, 6f) });
        // It shares the slab's trigger but hangs from the parent, so it does not ride along when
        // the slab slides.
        filling.Add(new PuzzleDoor { opensWhen = trigger, openOffset = Vector3.Zero, openSeconds = 0f });
    }

    private static void AddPedestal(SceneObject parent, PuzzleCave cave, int id, SkinUnlock reward)
    {
        var stand = PuzzleModels.Pedestal.Create(parent, cave.Pedestal.XY0);
        var orb = new SceneObject("Orb", stand) { LocalPosition = Vector3.UnitY * PuzzleModels.OrbHeight };
        // Centred on the orb, the trigger reaches from 1.7 to 4.9 above the floor.
        orb.Add(new SphereCollider { IsTrigger = true, Radius = 1.6f });
        orb.Add(new SkinPedestal { id = id, reward = reward, orb = PuzzleModels.Orb.AddTo(orb), takenMaterial = PuzzleModels.Dark });

        var color = PuzzleModels.Prize.Color;
        // The light is 3 units towards the camera, so it falls on the faces that are seen.
        Light.AddPoint(new SceneObject("Light", stand) { LocalPosition = new Vector3(0f, 5f, -3f) }, color, range: 15f, intensity: 1.6f);
        var beam = new SceneObject("Beam", stand) { LocalPosition = new Vector3(0f, 12f, 0.4f) };
        LightShaft.AddTo(beam, color, topRadius: 0.7f, endRadius: 2.6f, length: 14f);
    }
}
