using static SDL.SDL3;

namespace Pelagor.Desktop.Hosting;

internal static unsafe class SystemLanguage
{
    /// <summary>The two-letter code of the language that the user likes best. .NET cannot tell: it runs without its culture data.</summary>
    public static string Read()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = locales is not null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language?.ToLowerInvariant() ?? "en";
    }
}
