/*
 * Supplies the painted layers, materials and creature models of the sea backdrop, and looks them
 * up by path rather than by reference. Static field initialisers fill one shared album with
 * pictures and pair each creature's body with optional eyes. Register then ties paths to
 * factories, which yield the stored pictures or build materials and creatures when called. The sky
 * pictures get no path of their own and travel inside the surface material.
 */
using Pelagor.Core;

namespace Pelagor.Content;

/// <summary>The pictures, materials and creatures that content/Sea/Backdrop.json arranges, and the sky.</summary>
internal static class SeaResources
{
    /// <summary>
    /// Must stay above the pictures: static fields initialise in textual order, and each Album.Add
    /// below needs this instance.
    /// </summary>
    private static readonly Album Album = new();
    /// <summary>
    /// In world units, and used twice: to paint the picture and to tell the surface shader how
    /// large it is, so the two can't drift apart.
    /// </summary>
    private static readonly Vector2 CloudsSize = new(110f, 18f);
    private static readonly Vector2 IslandsSize = new(100f, 4f);

    // Far layers are painted more coarsely: they are smaller on screen, and a soft edge reads as distance.
    private static readonly Texture[] Pictures =
    [
        Album.Add("Distance", new(256f, 320f), pixelsPerUnit: 3.5f, seed: 3, OpenWater.Distance),
        Album.Add("FarReef", new(180f, 58f), pixelsPerUnit: 9f, seed: 5, ShallowLayers.FarReef),
        Album.Add("NearReef", new(150f, 40f), pixelsPerUnit: 13f, seed: 8, ShallowLayers.NearReef),
        Album.Add("FarKelp", new(170f, 78f), pixelsPerUnit: 8f, seed: 13, ShallowLayers.FarKelp),
        Album.Add("NearKelp", new(140f, 66f), pixelsPerUnit: 12f, seed: 21, ShallowLayers.NearKelp),
        Album.Add("FarCanyon", new(180f, 84f), pixelsPerUnit: 8f, seed: 34, DeepLayers.FarCanyon),
        Album.Add("NearCanyon", new(140f, 64f), pixelsPerUnit: 12f, seed: 55, DeepLayers.NearCanyon),
        Album.Add("FarBasalt", new(170f, 92f), pixelsPerUnit: 8f, seed: 89, DeepLayers.FarBasalt),
        Album.Add("NearBasalt", new(136f, 66f), pixelsPerUnit: 12f, seed: 144, DeepLayers.NearBasalt),
        Album.Add("Drifters", new(80f, 10f), pixelsPerUnit: 9.6f, seed: 7, OpenWater.Drifters),
        OpenWater.Shafts("Shafts", 512, 448),
    ];

    private static readonly Texture Clouds = Album.Add(nameof(Clouds), CloudsSize, pixelsPerUnit: 18f, seed: 4, Skyline.Clouds);
    private static readonly Texture Islands = Album.Add(nameof(Islands), IslandsSize, pixelsPerUnit: 28f, seed: 9, Skyline.Islands);

    /// <summary>
    /// Must stay above Creatures, whose initialiser reads it; further down, the eye models would be
    /// handed null. All eyes share this one material.
    /// </summary>
    private static readonly Material EyeMaterial = SeaMaterial("Eye", Blend.Additive);

    private static readonly (string Name, Model Body, Model? Eyes)[] Creatures =
    [
        Creature(nameof(FarCreatures.Shoal), FarCreatures.Shoal),
        Creature(nameof(FarCreatures.Fish), FarCreatures.Fish),
        Creature(nameof(FarCreatures.Whale), FarCreatures.Whale),
        Creature(nameof(FarCreatures.Manta), FarCreatures.Manta),
        Creature(nameof(FarCreatures.Turtle), FarCreatures.Turtle),
        Creature(nameof(FarCreatures.Squid), FarCreatures.Squid, () => FarCreatures.Eye(new(0.075f, 0.008f, 0.05f), 0.035f)),
        Creature(nameof(FarCreatures.Serpent), FarCreatures.Serpent, () => FarCreatures.Eye(new(0.41f, 0.024f, 0.032f), 0.028f)),
        Creature(nameof(FarCreatures.Lurker), FarCreatures.Lurker, () => FarCreatures.Eye(new(0.31f, 0.08f, 0.115f), 0.1f)),
        Creature(nameof(FarCreatures.Strider), FarCreatures.Strider, () => FarCreatures.Eye(new(0.045f, 0.02f, 0.105f), 0.04f).BothEnds()),
    ];

    /// <summary>
    /// Reading Album runs the field initialisers first, so the pictures are already added by then.
    /// Shafts is made without the album and is not covered.
    /// </summary>
    public static void PaintAhead() => Album.PaintAhead();

    public static void Register()
    {
        Resources.Register(SeaSurface.MaterialPath, SurfaceMaterial);
        Resources.Register("Sea/Materials/Silhouette", () => SeaMaterial("Silhouette", Blend.Alpha));
        Resources.Register("Sea/Materials/Light", () => SeaMaterial("Light", Blend.Additive));
        Resources.Register("Sea/Materials/Creature", () => SeaMaterial("Creature", Blend.Opaque));
        // The factory hands out the texture already held in Pictures, under a path such as
        // Sea/Pictures/FarReef.
        foreach (var picture in Pictures)
            Resources.Register("Sea/Pictures/" + picture.Name, () => picture);

        foreach (var (name, body, eyes) in Creatures)
        {
            Resources.RegisterTemplate("Sea/Creatures/" + name, () =>
            {
                // The eyes are created onto the body's object, so one template carries both.
                // Creatures without eyes, such as the whale, skip that step.
                var creature = body.Create();
                eyes?.Create(creature);
                return creature;
            });
        }
    }

    private static (string, Model, Model?) Creature(string name, Func<Shape> body, Func<Shape>? eyes = null) =>
        (name, new Model(name, body), eyes is null ? null : new Model("Eyes", eyes, EyeMaterial));

    /// <summary>
    /// The name picks the shader too: "Eye" loads Shaders/Sea/Eye. Each call makes a new material.
    /// </summary>
    private static Material SeaMaterial(string shader, Blend blend) => new(Shader.At("Shaders/Sea/" + shader), shader) { Blend = blend };

    private static Material SurfaceMaterial()
    {
        var material = SeaMaterial("Surface", Blend.Alpha);
        material.Texture = Clouds;
        material.Set("uIslands", Islands);
        // Only the first two components carry data: (110, 18, 0, 0).
        material.Set("uCloudsSize", new Vector4(CloudsSize, 0f, 0f));
        material.Set("uIslandsSize", new Vector4(IslandsSize, 0f, 0f));
        material.Set("uWaterline", Places.Water.Top);
        return material;
    }
}
