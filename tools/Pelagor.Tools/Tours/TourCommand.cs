/*
 * Runs one tour chosen by name from the command line, or lists the names with --list. The tour,
 * folder and options are settled before the Studio is created, so a wrong name or language fails
 * early. The tour calls back at each stop, and the callback saves the picture.
 */
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

internal static class TourCommand
{
    public static void Run(Arguments arguments)
    {
        if (arguments.Has("--list"))
        {
            foreach (var listed in Tour.All)
                Console.WriteLine(listed.Name);

            return;
        }

        var tour = Tour.All.FirstOrDefault(candidate => candidate.Name == arguments.Subject)
            ?? throw new UsageException($"There is no tour \"{arguments.Subject}\".");
        var folder = arguments.OutputFolder();
        var options = ReadOptions(arguments);
        var stops = 0;
        using var studio = new Studio(asSoftware: arguments.Has("--software"));
        tour.Run(options, studio, stop =>
        {
            using var picture = studio.Screenshot();
            // The count keeps the files in the order of the stops, as in
            // "shooter-01-countdown.png".
            Studio.Save(picture, Path.Combine(folder, $"{tour.Name}-{++stops:00}-{stop}.png"));
        });
    }

    private static HarnessOptions ReadOptions(Arguments arguments)
    {
        var defaults = new HarnessOptions();
        var language = arguments.Value("--lang") ?? defaults.Language;
        if (language is not ("ru" or "en"))
            throw new UsageException("--lang takes ru or en.");

        // An option that is not given keeps its value from HarnessOptions.
        var clockStart = arguments.Seconds("--clock") is { } seconds ? TimeSpan.FromSeconds(seconds) : defaults.ClockStart;
        return defaults with { Language = language, WindowSize = arguments.Size("--size") ?? defaults.WindowSize, ClockStart = clockStart };
    }
}
