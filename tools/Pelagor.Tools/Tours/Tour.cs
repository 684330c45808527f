using System.Text.RegularExpressions;
using Pelagor.Engine.UI;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>
/// A scripted visit. Every class derived from this one is a tour, named after itself: FirstDiveTour is "first-dive".
/// Only its stops are drawn, so the frames between them run at headless speed.
/// </summary>
internal abstract partial class Tour
{
    private readonly List<string> _textProblems = [];
    private Action<string> _takePicture = null!;

    public static IEnumerable<Tour> All => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
        .Select(type => (Tour)Activator.CreateInstance(type)!)
        .OrderBy(tour => tour.Name, StringComparer.Ordinal);

    public string Name => WordBreak.Replace(GetType().Name[..^nameof(Tour).Length], "-").ToLowerInvariant();

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordBreak { get; }

    public void Run(HarnessOptions options, Action<string> takePicture)
    {
        _takePicture = takePicture;
        using var game = Launch(options);
        Play(game);
        if (_textProblems.Count > 0)
            throw new InvalidOperationException(string.Join(Environment.NewLine, _textProblems));
    }

    /// <summary>Starts the shipped game with a new save. Override it for a prepared save or a scene of the tour's own.</summary>
    protected virtual Harness Launch(HarnessOptions options) => Harness.Shipped(options);

    protected abstract void Play(Harness game);

    /// <summary>Writes a picture of the frame that was stepped last. A cut text or a missing glyph in it fails the tour at its end.</summary>
    protected void Stop(string name)
    {
        _takePicture(name);
        _textProblems.AddRange(TextAudit.Problems().Select(problem => $"At \"{name}\": {problem}"));
    }
}
