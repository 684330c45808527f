/*
 * Runs the command that the first word names and turns the outcome into an exit code: 0 when the
 * command returns, 2 for a wrong command line, 1 for any other exception. The commands return
 * nothing, so a failure reaches the exit code only if it is thrown. Mistakes and failures are
 * written to standard error, apart from what the commands print on standard output.
 */
using Pelagor.Desktop;
using Pelagor.Tools;
using Pelagor.Tools.Bench;
using Pelagor.Tools.Gallery;
using Pelagor.Tools.Pacing;
using Pelagor.Tools.Stress;
using Pelagor.Tools.Tours;

const string usage = """
    tour NAME --out DIR [--lang ru|en] [--size WxH]   plays a scripted visit and writes a PNG at each stop
         [--software]                                 as software OpenGL draws it, not as a graphics card does
         [--clock SECONDS]                            with the clocks that far on, as after a long session
    tour --list                                       names the tours
    journey --seed N --sectors N                      plays a new game up to that many bosses, and prints when each milestone came
    gallery --out DIR [--only TEXT,TEXT]              contact sheets of every model and sprite, or larger ones of some
    bench [drawing|simulation|launch] [--game FILE]   measures speed and memory, and prints one "name value" line a figure
    bench cards                                       ranks the cards by what they cost a frame
    soak --seed N --minutes M                         plays at random, headless, and prints where it went
    kill PROGRAM --times N                            kills the real game as it banks and pays, and checks each save (Linux, xdotool)
    """;

try
{
    // Made inside the try, as are the commands' own checks of their options, so that a
    // UsageException from any of them is answered with the usage text.
    var arguments = new Arguments(args);
    switch (arguments.Verb)
    {
        case "tour":
            TourCommand.Run(arguments);
            return 0;
        case "journey":
            JourneyCommand.Run(arguments);
            return 0;
        case "gallery":
            GalleryCommand.Run(arguments);
            return 0;
        case "bench":
            BenchCommand.Run(arguments);
            return 0;
        case "soak":
            SoakCommand.Run(arguments);
            return 0;
        case "kill":
            KillCommand.Run(arguments);
            return 0;
        // No verb at all also ends here, since Verb is then null.
        default:
            throw new UsageException("Name one of these verbs.");
    }
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\n\n{usage}");
    return 2;
}
catch (Exception failure)
{
    // Missing graphics gets its message alone; other failures are printed whole, with their stack
    // trace.
    Console.Error.WriteLine(failure is GraphicsUnavailableException ? failure.Message : failure);
    return 1;
}
