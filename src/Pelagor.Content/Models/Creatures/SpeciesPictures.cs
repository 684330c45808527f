/*
 * Ties the picture path of each species card to a model path by registering the pair with
 * ModelPicture.
 */
namespace Pelagor.Content;

/// <summary>The pictures on the cards of the creature collection.</summary>
public static class SpeciesPictures
{
    private const string Prefix = "UI/Navy/Species/Mob_";

    private static readonly string[] NamedAfterTheirModels =
    [
        "SmallFish", "Jellyfish", "GoldenFish", "Seagull", "Shark", "CookiecutterShark",
        "Chimaera", "Isopod", "Crab", "Stonefish", "Anglerfish",
    ];

    public static void Register()
    {
        foreach (var name in NamedAfterTheirModels)
            ModelPicture.Register(Prefix + name, "Models/" + name);

        // Kept out of the list because its two names differ: the Turtle picture shows the Puffer
        // model.
        ModelPicture.Register(Prefix + "Turtle", "Models/Puffer");
    }
}
