using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pelagor.Core;

/// <summary>The lookup behind every visible text. Callers pass the Russian text, which shows wherever the table has no entry.</summary>
public static class GameLanguage
{
    public const string Russian = "ru";
    public const string English = "en";

    private const string TablePath = "Localization/Game_";
    private const string ContentPrefix = "content.";

    // Built by hand, so that the game starts on a machine without culture data.
    private static readonly CultureInfo RussianCulture = CultureInfo.ReadOnly(new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "\u00A0", PercentDecimalSeparator = "," },
        DateTimeFormat = { DateSeparator = ".", ShortDatePattern = "dd.MM.yyyy" },
    });

    private static readonly Dictionary<string, string> _table = [];

    // The "content." entries again, by authored name, so that looking a name up builds no key.
    private static readonly Dictionary<string, string> _names = [];
    private static string? _current;
    private static CultureInfo _culture = CultureInfo.InvariantCulture;

    public static string Current
    {
        get
        {
            EnsureInitialized();
            return _current;
        }
    }

    /// <summary>How numbers and dates are written in the current language.</summary>
    public static CultureInfo Culture
    {
        get
        {
            EnsureInitialized();
            return _culture;
        }
    }

    /// <summary>Picks the language from the system's and loads its table, which is a folder with one file per area of the game.</summary>
    [MemberNotNull(nameof(_current))]
    public static void Initialize()
    {
        _current = Host.SystemLanguage == Russian ? Russian : English;
        _culture = _current == Russian ? RussianCulture : CultureInfo.InvariantCulture;
        _table.Clear();
        _names.Clear();
        foreach (var path in Resources.Paths($"{TablePath}{_current}/"))
        {
            foreach (var (key, text) in Resources.Require<Dictionary<string, string?>>(path))
            {
                if (text is null)
                    continue;

                _table[key] = text;
                if (key.StartsWith(ContentPrefix, StringComparison.Ordinal))
                    _names[key[ContentPrefix.Length..]] = text;
            }
        }
    }

    public static void ResetStatics() => _current = null;

    public static string Get(string key, string fallback)
    {
        EnsureInitialized();
        return _table.GetValueOrDefault(key, fallback);
    }

    public static string Format(string key, string fallback, params ReadOnlySpan<object?> arguments) =>
        string.Format(Culture, Get(key, fallback), arguments);

    /// <summary>An authored name, such as a species' or a card's, in the player's language.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static string? Content(string? source)
    {
        if (string.IsNullOrEmpty(source))
            return source;

        EnsureInitialized();
        return _names.GetValueOrDefault(source, source);
    }

    /// <summary>The word for emeralds that follows a number.</summary>
    public static string Emeralds(int amount)
    {
        var english = Current == English;
        if (english ? amount == 1 : amount % 10 == 1 && amount % 100 != 11)
            return Get("emerald", "изумруд");
        if (!english && amount % 10 is >= 2 and <= 4 && amount % 100 is not (>= 12 and <= 14))
            return Get("emeralds", "изумруда");
        return Get("emeralds.2", "изумрудов");
    }

    [MemberNotNull(nameof(_current))]
    private static void EnsureInitialized()
    {
        if (_current is null)
            Initialize();
    }
}
