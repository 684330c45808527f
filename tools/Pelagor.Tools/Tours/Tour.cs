using System.Text.RegularExpressions;
using Pelagor.Core;
using Pelagor.Debugging;
using Pelagor.Engine.UI;
using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>
/// A scripted visit. Every class derived from this one is a tour, named after itself: FirstDiveTour is "first-dive".
/// Only its stops are drawn, so the frames between them run at headless speed.
/// </summary>
internal abstract partial class Tour
{
    private static readonly (string Name, Int2 Size)[] OddShapes = [("tall", new Int2(400, 1000)), ("wide", new Int2(3000, 400))];

    private readonly List<string> _problems = [];
    private Action<string> _takePicture = null!;

    public static IEnumerable<Tour> All => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
        .Select(type => (Tour)Activator.CreateInstance(type)!)
        .OrderBy(tour => tour.Name, StringComparer.Ordinal);

    public string Name => WordBreak.Replace(GetType().Name[..^nameof(Tour).Length], "-").ToLowerInvariant();

    /// <summary>False for a tour of screens that are Russian in every language.</summary>
    protected virtual bool IsTranslated => true;

    protected Studio Studio { get; private set; } = null!;

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordBreak { get; }

    public void Run(HarnessOptions options, Studio studio, Action<string> takePicture)
    {
        (Studio, _takePicture) = (studio, takePicture);
        using var game = Launch(options);
        Play(game);
        if (_problems.Count > 0)
            throw new InvalidOperationException(string.Join(Environment.NewLine, _problems));
    }

    /// <summary>Starts the shipped game with a new save. Override it for a prepared save or a scene of the tour's own.</summary>
    protected virtual Harness Launch(HarnessOptions options) => Harness.Shipped(options);

    protected abstract void Play(Harness game);

    /// <summary>
    /// Writes a picture of the frame that was stepped last. A cut text, a missing glyph, Russian in an English game or a resource
    /// that was asked for in vain fails the tour at its end.
    /// </summary>
    protected void Stop(string name)
    {
        _takePicture(name);
        var missing = Resources.Missed.Select(path => $"there is no resource \"{path}\"");
        _problems.AddRange(TextAudit.Problems().Concat(Untranslated()).Concat(missing).Select(problem => $"At \"{name}\": {problem}"));
    }

    /// <summary>A stop with the warning that progress is not saved up: it must be seen, and lie over nothing of the screen.</summary>
    protected void StopWithPlate(Harness game, string name)
    {
        Stop(name);
        CheckPlate(game);
    }

    protected static void CheckPlate(Harness game)
    {
        if (!game.IsSeen("UnsavedPlate") || game.Covers("UnsavedPlate") is [_, ..])
            throw new InvalidOperationException($"The plate is hidden or lies over {string.Join(", ", game.Covers("UnsavedPlate"))}.");
    }

    /// <summary>A stop at a dialog, which dims what stands behind it alike: nothing peeks out from behind its window's edge.</summary>
    protected void StopAtDialog(Harness game, string name, string dialog)
    {
        Stop(name);
        CheckDialog(game, dialog);
    }

    protected static void CheckDialog(Harness game, string dialog)
    {
        if (game.Peeking(dialog) is [_, ..] peeking)
            throw new InvalidOperationException($"{string.Join(", ", peeking)} peeks from behind {dialog}.");
    }

    /// <summary>
    /// Stops in a very tall and a very wide window, where the screen must look as in the nearest shape that it is laid out for,
    /// then goes back to the tour's own window. <paramref name="check"/> runs at each of the two stops.
    /// </summary>
    protected void StopInOddShapes(Harness game, string name, Action? check = null)
    {
        foreach (var (shape, size) in OddShapes)
        {
            Display.Resize(size.X, size.Y);
            game.Step(2);
            Stop($"{name}-{shape}");
            check?.Invoke();
        }

        Display.Resize(game.Options.WindowSize.X, game.Options.WindowSize.Y);
        game.Step(2);
    }

    // The debug key and its status line are on every screen, and Russian in every language.
    private IEnumerable<string> Untranslated() => TextAudit.ShownLabels()
        .Where(label => label.Owner.FindUp<DebugMenu>() is null)
        .Where(label => IsTranslated && Host.SystemLanguage != GameLanguage.Russian && label.Text.AsSpan().ContainsAnyInRange('А', 'я'))
        .Select(label => $"{label.Owner} \"{label.Text}\" is not translated");
}
