namespace Pelagor.Tests;

/// <summary>
/// Plain `dotnet test` runs the projects of the solution, each in a process of its own and side by side. A test outside them never
/// runs, and a project that ran its tests at once would share the game's statics between them.
/// </summary>
public sealed class TestProjectTests
{
    private const string OneAtATime = "[assembly: Parallelization(Mode = ParallelMode.None)]";

    [Fact]
    public void Every_test_is_in_a_project_of_the_solution_that_runs_one_test_at_a_time()
    {
        var solution = File.ReadAllText(Path.Combine(SourceTree.Root, "Pelagor.slnx"));
        var files = SourceTree.CodeFiles("tests").ToList();
        var projects = files.Select(ProjectOf).Distinct().ToList();

        Assert.Contains(Path.Combine(SourceTree.Root, "tests", "Pelagor.Game.Tests", "Pelagor.Game.Tests.csproj"), projects);
        Assert.Empty(files.Where(file => ProjectOf(file) == null).ToList());
        Assert.Empty(projects.OfType<string>().Where(project => !solution.Contains($"\"{InSolution(project)}\"")).ToList());
        Assert.Empty(projects.OfType<string>()
            .Where(project => project.EndsWith(".Tests.csproj", StringComparison.Ordinal))
            .Where(project => !SourceTree.CodeFiles(Path.GetDirectoryName(InSolution(project))!)
                .Any(file => File.ReadAllText(file).Contains(OneAtATime, StringComparison.Ordinal)))
            .ToList());
    }

    /// <summary>The project file in the nearest folder above, within the tests.</summary>
    private static string? ProjectOf(string file)
    {
        var tests = Path.Combine(SourceTree.Root, "tests");
        for (var folder = Path.GetDirectoryName(file); folder != null && folder.StartsWith(tests, StringComparison.Ordinal);
             folder = Path.GetDirectoryName(folder))
        {
            var project = Directory.GetFiles(folder, "*.csproj").SingleOrDefault();
            if (project != null)
                return project;
        }

        return null;
    }

    private static string InSolution(string path) => Path.GetRelativePath(SourceTree.Root, path).Replace('\\', '/');
}
