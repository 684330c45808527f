/*
 * Ties each creature's resource path to the method that builds it, so that other code can ask for
 * a look by path and need not know the model classes, which are internal. Register passes
 * delegates and calls no Create method itself. The paths are plain strings that the compiler can't
 * check, so renaming one means changing its users too.
 */
namespace Pelagor.Content;

/// <summary>The creatures' looks: templates with a skin and a rig, and nothing of gameplay.</summary>
public static class CreatureModels
{
    public static void Register()
    {
        // The small fish share one Create method that takes the species, hence the lambdas; the
        // argument is read when the lambda runs. The other creatures need no argument and pass
        // their method directly.
        Resources.RegisterTemplate("Models/SmallFish", () => SmallFishModels.Create(SmallFishModels.Clownfish));
        Resources.RegisterTemplate("Models/SmallFish_B", () => SmallFishModels.Create(SmallFishModels.Angelfish));
        Resources.RegisterTemplate("Models/SmallFish_C", () => SmallFishModels.Create(SmallFishModels.Wrasse));
        Resources.RegisterTemplate("Models/Jellyfish", JellyfishModel.Create);
        Resources.RegisterTemplate("Models/Puffer", PufferModel.Create);
        Resources.RegisterTemplate("Models/GoldenFish", GoldenFishModel.Create);
        Resources.RegisterTemplate("Models/Seagull", SeagullModel.Create);
        Resources.RegisterTemplate("Models/Shark", SharkModel.Create);
        Resources.RegisterTemplate("Models/CookiecutterShark", CookiecutterModel.Create);
        Resources.RegisterTemplate("Models/Chimaera", ChimaeraModel.Create);
        Resources.RegisterTemplate("Models/Isopod", IsopodModel.Create);
        Resources.RegisterTemplate("Models/Crab", CrabModel.Create);
        Resources.RegisterTemplate("Models/Stonefish", StonefishModel.Create);
        Resources.RegisterTemplate("Models/Anglerfish", AnglerfishModel.Create);
        Resources.RegisterTemplate("Models/Megalodon", MegalodonModel.Create);
    }
}
