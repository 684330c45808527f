using Pelagor.Engine.UI;
using Pelagor.MiniGames;
using static Pelagor.Tests.MiniGames.MiniGameFixture;

namespace Pelagor.Tests.MiniGames;

/// <summary>The stage's dialogs dim what stands behind them alike: each piece of the run is hidden whole, or whole beside them.</summary>
public sealed class MiniGameDialogTests
{
    /// <summary>The shapes that the tours picture: 4:3, 16:9 and 21:9, and tall and wide windows that show one of them with bars.</summary>
    private static readonly Int2[] Shapes =
        [new(1024, 768), new(1280, 720), new(1920, 1080), new(640, 360), new(2520, 1080), new(400, 1000), new(3000, 400)];

    public static TheoryData<MiniGameKind, string> Runs =>
        [.. Enum.GetValues<MiniGameKind>().SelectMany(kind => new[] { (kind, "en"), (kind, "ru") })];

    [Theory]
    [MemberData(nameof(Runs))]
    public void Nothing_of_a_lost_run_peeks_from_behind_the_offer_to_continue_or_the_results(MiniGameKind kind, string language)
    {
        using var game = Start(new HarnessOptions { Language = language });
        game.Begin(kind);
        game.Wreck(kind);
        Check("ContinueOffer");
        game.Click("ContinueOffer/Finish");
        game.Step();
        Check("Results");

        void Check(string dialog)
        {
            foreach (var shape in Shapes)
            {
                Display.Resize(shape.X, shape.Y);
                game.Step(2);
                var peeking = game.Peeking(dialog);
                Assert.True(peeking is [], $"At {shape.X}x{shape.Y} {string.Join(", ", peeking)} peeks from behind {dialog}.");
                Assert.DoesNotContain(TextAudit.Problems(), problem => problem.Contains($"/{dialog}/", StringComparison.Ordinal));
            }
        }
    }
}
