using Pelagor.Testing.Soaking;

namespace Pelagor.Tools.Stress;

/// <summary>Lets the monkey play. The same seed and build replay a failure exactly.</summary>
internal static class SoakCommand
{
    public static void Run(Arguments arguments)
    {
        var (seed, minutes) = (arguments.Number("--seed"), arguments.Number("--minutes"));
        using var soak = new Soak(seed);
        try
        {
            soak.Play(minutes);
        }
        finally
        {
            Console.WriteLine(soak.Report());
        }
    }
}
