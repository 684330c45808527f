/*
 * Gives mines, torpedoes, companions and stored lightning something to be seen by. Each method
 * first asks EquipmentVisuals to attach a model by name, and only when that returns false does it
 * put the body together from coloured primitives. The Build methods dress an object that the
 * caller has made, while CreateOrb makes its own and returns it. No state is kept between calls.
 */
using Pelagor.Core;
using static Pelagor.Cards.CardEffectVisual;

namespace Pelagor.Cards;

/// <summary>The bodies of what the cards put into the world: a model from "Equipment/", or plain shapes where that is missing.</summary>
internal static class CardBodies
{
    public static SceneObject CreateOrb(SceneObject boat)
    {
        var orb = new SceneObject("StoredLightning", boat);
        if (!EquipmentVisuals.TryAttach(orb, "StoredLightning"))
            Part(orb, "Body", Primitive.Sphere, Vector3.Zero, new Vector3(0.3f), Cyan);
        return orb;
    }

    public static void BuildMine(SceneObject mine)
    {
        // An attached model stands for the whole body, so the shapes must be skipped or both would
        // show.
        if (EquipmentVisuals.TryAttach(mine, "Mine_Player"))
            return;

        var orange = new Color(1f, 0.55f, 0.1f);
        Part(mine, "Body", Primitive.Sphere, Vector3.Zero, new Vector3(1.1f), new Color(0.15f, 0.65f, 0.9f));
        // The studs sit at 45, 135, 225 and 315 degrees, at half the body's size of 1.1 from its
        // middle.
        for (var i = 0; i < 4; i++)
            Part(mine, "Stud_" + i, Primitive.Cube, Vectors.FromDegrees(45f + 90f * i) * 0.55f, new Vector3(0.22f), orange);
        Part(mine, "Antenna", Primitive.Cube, new(0f, 0.75f, 0f), new(0.08f, 0.5f, 0.08f), orange);
    }

    public static void BuildTorpedo(SceneObject torpedo)
    {
        // The capsule is longest along Y; a quarter turn about Z lays it along X.
        if (!EquipmentVisuals.TryAttach(torpedo, "Torpedo"))
            Part(torpedo, "Body", Primitive.Capsule, Vector3.Zero, new(0.35f, 0.7f, 0.35f), Cyan).LocalRotation = Rotations.AboutZ(90f);
    }

    public static void BuildRay(SceneObject ray)
    {
        if (EquipmentVisuals.TryAttach(ray, "Companion_Ray"))
            return;

        var back = new Color(0.16f, 0.42f, 0.55f);
        // Turned by 45 degrees about Y, the square plates point a corner outwards and look like
        // pointed wings.
        var (wingSize, wingTurn) = (new Vector3(0.42f, 0.05f, 0.42f), Rotations.Euler(0f, 45f, 0f));
        Part(ray, "Body", Primitive.Sphere, Vector3.Zero, new(0.75f, 0.16f, 0.55f), back);
        Part(ray, "Belly", Primitive.Sphere, new(0f, -0.03f, 0f), new(0.68f, 0.12f, 0.5f), new Color(0.55f, 0.82f, 0.88f));
        Part(ray, "WingFar", Primitive.Cube, new(-0.05f, 0f, -0.38f), wingSize, back).LocalRotation = wingTurn;
        Part(ray, "WingNear", Primitive.Cube, new(-0.05f, 0f, 0.38f), wingSize, back).LocalRotation = wingTurn;
        // The tail lies towards negative X and the eyes towards positive X, so an unturned ray
        // looks right.
        Part(ray, "Tail", Primitive.Cube, new(-0.62f, 0f, 0f), new(0.55f, 0.03f, 0.03f), back).LocalRotation = Rotations.AboutZ(6f);
        Part(ray, "EyeNear", Primitive.Sphere, new(0.24f, 0.06f, -0.14f), new Vector3(0.07f), Color.Black);
        Part(ray, "EyeFar", Primitive.Sphere, new(0.24f, 0.06f, 0.14f), new Vector3(0.07f), Color.Black);
    }

    public static void BuildBathyscaphe(SceneObject craft)
    {
        if (EquipmentVisuals.TryAttach(craft, "Companion_Bathyscaphe"))
            return;

        // The window is at positive X and the propeller at negative X. BathyscapheCompanion.Face
        // counts on this: it leaves the craft unturned about Y when moving right, so shapes built
        // the other way round would swim backwards.
        Part(craft, "Hull", Primitive.Sphere, Vector3.Zero, new(0.9f, 0.7f, 0.7f), new Color(0.9f, 0.66f, 0.2f));
        Part(craft, "Window", Primitive.Sphere, new(0.36f, 0.05f, 0f), new(0.22f, 0.32f, 0.5f), new Color(0.45f, 0.9f, 1f));
        Part(craft, "Fin", Primitive.Cube, new(0f, 0.38f, 0f), new(0.3f, 0.12f, 0.12f), new Color(0.6f, 0.45f, 0.15f));
        Part(craft, "Prop", Primitive.Cube, new(-0.52f, 0f, 0f), new(0.08f, 0.4f, 0.12f), new Color(0.3f, 0.3f, 0.32f));
        Part(craft, "Lamp", Primitive.Sphere, new(0.3f, -0.3f, 0f), new Vector3(0.14f), new Color(1f, 0.95f, 0.6f));
    }
}
