/*
 * Reduces the device language to a code from KNOWN_LANGUAGES, passing it through lower-casing,
 * then the aliases, then the membership check, with English as the last resort.
 */
using System.Collections.Generic;
using Engine.Platform;

namespace Lumbrix;

public static partial class SystemUtils
{
    private const string FALLBACK_LANGUAGE = "en";

    /// <summary>The languages the maker's servers know; any other gives English.</summary>
    private static readonly IReadOnlySet<string> KNOWN_LANGUAGES = new HashSet<string>()
    {
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he",
        "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv",
        "th", "tr", "uk", "vi",
    };

    /// <summary>Bokmål and Nynorsk are both Norwegian to the servers.</summary>
    private static readonly IReadOnlyDictionary<string, string> LANGUAGE_ALIASES = new Dictionary<string, string>() { ["nb"] = "no", ["nn"] = "no", ["iw"] = "he", ["in"] = "id" };

    public static string GetSystemLanguageISOCode()
    {
        string code = Application.SystemLanguage.ToLowerInvariant();
        // Aliases must be applied before the check, since "nb" is not itself a known code: it
        // becomes "no" and passes, where otherwise it would end as "en".
        if (LANGUAGE_ALIASES.TryGetValue(code, out string? alias)) code = alias;
        return KNOWN_LANGUAGES.Contains(code) ? code : FALLBACK_LANGUAGE;
    }
}
