/*
 * Starts a game under a given system language and checks how it words emerald counts, formats
 * numbers and translates content names.
 */
using Pelagor.Core;

namespace Pelagor.Tests.Core;

public sealed class LanguageTests
{
    /// <summary>
    /// In Russian the last digit decides, as in 21 and 101, except that 11 to 14 and 111 or 112
    /// take the plural. A Ukrainian system gets English.
    /// </summary>
    [Theory]
    [InlineData("ru", "изумруд", 1, 21, 101)]
    [InlineData("ru", "изумруда", 2, 4, 22, 104)]
    [InlineData("ru", "изумрудов", 0, 5, 11, 12, 14, 111, 112, -1)]
    [InlineData("uk", "emerald", 1)]
    [InlineData("en", "emeralds", 0, 2, 21)]
    public void Emeralds_take_the_form_that_their_number_asks_for(string system, string word, params int[] amounts)
    {
        using var game = Harness.Fixture(options: new HarnessOptions { Language = system });

        Assert.All(amounts, amount => Assert.Equal(word, GameLanguage.Emeralds(amount)));
    }

    [Theory]
    [InlineData("ru", "Горсть 1,5")]
    [InlineData("en", "Handful 1.5")]
    public void Names_and_numbers_follow_the_language_and_an_unknown_key_gives_its_fallback(string system, string expected)
    {
        using var game = Harness.Fixture(options: new HarnessOptions { Language = system });

        // The key does not exist, so the given pattern is used, still with the language's own
        // decimal sign.
        Assert.Equal(expected, GameLanguage.Format("no.such.key", "{0} {1:0.0}", GameLanguage.Content("Горсть"), 1.5f));
    }
}
