using Pelagor.Testing;

namespace Pelagor.Tools.Tours;

/// <summary>
/// A save with six parts of the game damaged and no backup: the notice that names all six, which is the longest that it grows before
/// it counts the rest.
/// </summary>
internal sealed class DamagedSaveTour : Tour
{
    private const string Save = """
        {
          "Pelagor.Wallet.Cargo": 40,
          "Pelagor.Wallet.Bank": "lost",
          "Pelagor.Wallet.Emeralds": -5,
          "Pelagor.Cards.v1": 7,
          "Pelagor.Explored.120x54": 7,
          "Pelagor.ControlScheme": 2,
          "Pelagor.Analytics.MiniGameCount": 0.5
        }
        """;

    protected override Harness Launch(HarnessOptions options) => base.Launch(options with
    {
        SaveJson = Save,
        ExpectedLog = ["could not be read as", "A copy of the damaged save"],
    });

    protected override void Play(Harness game)
    {
        // The save's notice is the first of the launch.
        game.RunUntil(() => game.IsShown("Notifications/Notice"), 10f);

        // Long enough for the notice to have come fully in.
        game.Run(1f);
        Stop("six-parts");
    }
}
