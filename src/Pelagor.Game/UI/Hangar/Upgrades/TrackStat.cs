using Pelagor.Core;
using Pelagor.Progression;

namespace Pelagor.UI.Hangar;

/// <summary>One number on an upgrade track, and how it and its gain are written.</summary>
internal sealed record TrackStat(
    string Caption, Func<CategoryStats, double> Read, string Pattern = "0", string GainPattern = "0", string Suffix = "")
{
    public string Value(CategoryStats stats) => Read(stats).ToString(Pattern, GameLanguage.Culture) + Suffix;

    /// <summary>Empty for a gain that would not show in the digits.</summary>
    public string Delta(CategoryStats current, CategoryStats next)
    {
        var gain = Read(next) - Read(current);
        var digits = gain.ToString(GainPattern, GameLanguage.Culture);
        return gain > 0 && digits != "0" ? $"+{digits}{Suffix}" : "";
    }
}
