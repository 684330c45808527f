using System.Diagnostics;
using System.Reflection;

namespace Pelagor.Tools.Bench;

/// <summary>Measures how fast and how lean the game is. It prints figures and judges none: they depend on the machine.</summary>
internal static class BenchCommand
{
    public static void Run(Arguments arguments)
    {
        // The tools are built as the run was asked for, whatever the game's own libraries are compiled as.
        if (typeof(BenchCommand).Assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false)
            throw new UsageException("The figures of a Debug build mean nothing: run it with -c Release.");

        switch (arguments.Subject)
        {
            case null:
                // Drawing goes first, so that the peak of memory is its own.
                DrawingBench.Run();
                SimulationBench.Run();
                LaunchBench.Run(arguments.Value("--game"));
                break;
            case "drawing":
                DrawingBench.Run();
                break;
            case "simulation":
                SimulationBench.Run();
                break;
            case "launch":
                LaunchBench.Run(arguments.Value("--game"));
                break;
            case "cards":
                SimulationBench.RankCards();
                break;
            default:
                throw new UsageException($"There is no bench named \"{arguments.Subject}\".");
        }
    }

    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");
}
