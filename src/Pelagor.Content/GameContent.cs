using Pelagor.Core;

namespace Pelagor.Content;

/// <summary>Joins the game's rules with everything authored for it.</summary>
public static class GameContent
{
    /// <summary>The game as it ships.</summary>
    public static GameSetup Setup => GameStartup.Setup with
    {
        RegisterContent = Register,
        BuildScene = WorldScene.Build,
    };

    /// <summary>Names every resource. Nothing is read or built until the game asks for it.</summary>
    private static void Register()
    {
        Resources.Mount(Path.Combine(AppContext.BaseDirectory, "content"));
        BoatModels.Register();
        BoatTemplates.Register();
        CardModels.Register();
        CreatureModels.Register();
        CreatureTemplates.Register();
        RunnerModels.Register();
        PortalArt.Register();
        SeaMineModel.Register();
        ShooterArt.Register();
        TreasureModels.Register();
        SeaResources.Register();
        SpeciesPictures.Register();
    }
}
