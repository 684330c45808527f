using Pelagor.Testing.Playing;

namespace Pelagor.Tools.Pacing;

/// <summary>Plays a new game and prints when each milestone came: the measure to tune the content by.</summary>
internal static class JourneyCommand
{
    private const float MinutesPerSector = 60f;

    public static void Run(Arguments arguments)
    {
        using var journey = new Journey(arguments.Number("--seed"), Console.WriteLine);
        journey.TakeLessons();
        foreach (var sector in Journey.Sectors.Take(arguments.Number("--sectors")))
            journey.Conquer(sector, journey.Minutes + MinutesPerSector);
    }
}
