using Pelagor.Boat;
using Pelagor.Cards;
using Pelagor.Content;
using Pelagor.Core;

namespace Pelagor.Testing;

/// <summary>A small scene for testing rules: open water without rock or life, one base, and the shipped boat at the origin.</summary>
public static class Lagoon
{
    public static readonly Vector2 Size = new(160f, 80f);
    public static readonly Vector3 BasePosition = new(-60f, 20f, 0f);

    public static BoatController Boat => Scene.Find<BoatController>()!;

    public static GunController Gun => Boat.Owner.Require<GunController>();

    public static Health Hull => Boat.Owner.Require<Health>();

    public static CardRuntime Cards => Boat.Owner.Require<CardRuntime>();

    public static PlayerWallet Wallet => PlayerWallet.Instance!;

    /// <summary>Launches the game and steps one frame, so that the gear has been applied.</summary>
    /// <param name="addToScene">Builds whatever else the scene starts with; it may change the map on <see cref="GeneratedWorld"/>.</param>
    public static Harness Start(Action? addToScene = null, HarnessOptions? options = null)
    {
        var game = Harness.Fixture(Build + addToScene, options);
        game.Step();
        return game;
    }

    /// <summary>A station whose trigger is a ball of radius 6, with no air pocket.</summary>
    public static BaseStation AddBase(Vector3 position, int checkpointIndex)
    {
        var station = new SceneObject("Base") { Position = position };
        station.Add(new SphereCollider { IsTrigger = true, Radius = 6f });
        station.Add<BaseInterior>();
        return station.Add(new BaseStation { checkpointIndex = checkpointIndex });
    }

    public static SceneObject AddRock(Vector3 center, Vector2 size) =>
        new SceneObject("Rock") { Position = center }.Add(new BoxCollider { Size = new Vector3(size, 10f) }).Owner;

    /// <summary>A predator without a brain: shots and cards hurt it, but the gun does not pick it by itself.</summary>
    public static Health AddDummy(Vector3 position, int health = 1000)
    {
        var dummy = new SceneObject("Dummy") { Position = position };
        dummy.Add(new Body { isKinematic = true });
        dummy.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        dummy.Add(new FactionMember { faction = CombatFaction.Predator });
        return dummy.Add(new Health { maxHealth = health });
    }

    extension(Harness game)
    {
        /// <summary>Puts the boat somewhere, with the camera already over it, and lets the triggers notice.</summary>
        public void MoveBoat(Vector3 position)
        {
            Boat.Teleport(position);
            if (Scene.Find<CameraFollow>() is { } camera)
                camera.Owner.Position = position + camera.offset;
            game.Run(2f * Clock.StepLength);
        }

        /// <summary>Takes the boat into the scene's first base.</summary>
        public void Dock()
        {
            game.MoveBoat(BaseStation.All[0].Position);
            game.RunUntil(() => BaseStation.PlayerAtBase);
        }

        /// <summary>Docks, fits cards as a player would (buying slots where it must), and returns to where the boat was.</summary>
        public void Equip(CardGrade grade, params CardEffect[] effects)
        {
            var place = Boat.Body.Position;
            game.Dock();
            foreach (var effect in effects)
                Fit(CardConfig.Instance!.cards.Single(card => card.effect == effect), grade);
            game.MoveBoat(place);
        }
    }

    private static void Build()
    {
        var map = new MapDefinition { checkpoints = [new CheckpointDefinition { name = "", useSceneStation = true, hasCrabs = false }] };
        new SceneObject("Water").Add(new WaterArea { size = Size });
        new SceneObject("World").Add(new GeneratedWorld { map = map });
        AddBase(BasePosition, checkpointIndex: 0);
        BoatTemplates.AddPlayer(Vector3.Zero);
    }

    private static void Fit(CardDefinition card, CardGrade grade)
    {
        var slot = 0;
        while (CardInventory.InSlot(card.category, slot) is { } taken && taken.cardId != card.id)
            slot++;
        if (slot == CardInventory.Unlocked(card.category))
        {
            Wallet.AddEmeralds(CardInventory.NextSlotPrice(card.category));
            CardInventory.BuySlot(card.category);
        }

        if (!CardInventory.GrantReward(card.id, grade, 1) || !CardInventory.Equip(card, grade, slot))
            throw new InvalidOperationException($"The card \"{card.id}\" could not be equipped.");
    }
}
