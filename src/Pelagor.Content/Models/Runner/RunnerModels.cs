/*
 * Turns the shapes of the runner's tunnel into models and publishes them as resource templates.
 * Register ties each resource path to a function that creates the object, while Prepare readies
 * the models of both arrays ahead of use. The rubble and the cave sections are registered apart
 * from the plain models, since their templates are scene objects with plants added as children.
 */
namespace Pelagor.Content;

/// <summary>Registers what the record "MiniGames/RunnerArt" names.</summary>
public static class RunnerModels
{
    private static readonly Model[] Models =
    [
        new("Runner_Overhang", TunnelObstacles.Overhang, TunnelObstacles.Stone),
        new("Runner_DuckEdge", TunnelObstacles.DuckEdge),
        new("Runner_MineChain", TunnelObstacles.MineChain),
        new("Runner_DangerGlow", TunnelObstacles.DangerGlow),
        new("Runner_LavaVent", TunnelLava.Vent, Finish.Matte),
        new("Runner_LavaSplash", TunnelLava.Splash, Finish.Matte),
        new("Runner_LavaDrop", TunnelLava.Drop, Finish.Matte),
        new("Runner_Pearl", TunnelMarks.Pearl, Finish.Skin),
        new("Runner_LaneMark", TunnelMarks.LaneMark),
        new("Runner_FinishGate", TunnelMarks.FinishGate, Finish.Matte),
        new("Runner_Crystals", TunnelLife.Crystals),
        new("Runner_Mushrooms", TunnelLife.Mushrooms),
        new("Runner_Anemone", TunnelLife.Anemone),
        new("Runner_Rib", TunnelCave.Rib),
        new("Runner_Stone", TunnelCave.Stone, Finish.Matte),
        new("Runner_Debris", TunnelBreach.Debris, Finish.Matte),
        new("Runner_Cracks", TunnelBreach.Cracks, Finish.Matte),
        new("Runner_Hole", TunnelBreach.Hole, Finish.Matte),
    ];

    /// <summary>
    /// Gives Cave_0 to Cave_4. Each lambda captures its own i, so a shape built later still gets
    /// the right section number.
    /// </summary>
    private static readonly Model[] CaveSections =
        [.. Enumerable.Range(0, TunnelCave.Sections).Select(i => new Model("Cave_" + i, () => TunnelCave.Section(i)))];

    public static void Prepare() => Array.ForEach([.. Models, .. CaveSections], model => model.Prepare());

    public static void Register()
    {
        Resources.RegisterTemplate("Models/Runner_Rubble", TunnelRubble.Create);
        foreach (var model in Models)
            Resources.RegisterTemplate("Models/" + model.Name, () => model.Create());
        // The index must be the section's own: Dress seeds its dice with it and works out the
        // plants' places from it, so another number would set them off the rock.
        foreach (var (i, section) in CaveSections.Index())
            Resources.RegisterTemplate("MiniGames/" + section.Name, () => TunnelLife.Dress(section.Create(), i));
    }
}
