/*
 * Maps a locale's language code to a VantoroLanguages value by one lookup in a fixed table. A code
 * the table lacks gives Unknown instead of an exception, but a null code throws, as a dictionary
 * takes no null key.
 */
namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// The system language in the engine's numbering, from a locale's language code. The numbering has no
/// Hindi: "hi" reads as <see cref="VantoroLanguages.Unknown"/>, as on a phone.
/// </summary>
public static class SystemLanguage
{
    /// <summary>
    /// Keys are two-letter lower-case codes, compared case-sensitively by the default string
    /// comparer: "de" gives German, while "DE" or "de-AT" finds nothing and reads as Unknown.
    /// Several codes may share a value: "no", "nb" and "nn" give Norwegian, and "sh", "sr", "hr"
    /// and "bs" give SerboCroatian. Entries are set through the indexer, so a code added twice
    /// would not throw; the later entry would silently win.
    /// </summary>
    private static readonly Dictionary<string, VantoroLanguages> _byCode = new()
    {
        ["af"] = VantoroLanguages.Afrikaans,
        ["ar"] = VantoroLanguages.Arabic,
        ["eu"] = VantoroLanguages.Basque,
        ["be"] = VantoroLanguages.Belarusian,
        ["bg"] = VantoroLanguages.Bulgarian,
        ["ca"] = VantoroLanguages.Catalan,
        ["zh"] = VantoroLanguages.Chinese,
        ["cs"] = VantoroLanguages.Czech,
        ["da"] = VantoroLanguages.Danish,
        ["nl"] = VantoroLanguages.Dutch,
        ["en"] = VantoroLanguages.English,
        ["et"] = VantoroLanguages.Estonian,
        ["fo"] = VantoroLanguages.Faroese,
        ["fi"] = VantoroLanguages.Finnish,
        ["fr"] = VantoroLanguages.French,
        ["de"] = VantoroLanguages.German,
        ["el"] = VantoroLanguages.Greek,
        ["he"] = VantoroLanguages.Hebrew,
        ["hu"] = VantoroLanguages.Hungarian,
        ["is"] = VantoroLanguages.Icelandic,
        ["id"] = VantoroLanguages.Indonesian,
        ["it"] = VantoroLanguages.Italian,
        ["ja"] = VantoroLanguages.Japanese,
        ["ko"] = VantoroLanguages.Korean,
        ["lv"] = VantoroLanguages.Latvian,
        ["lt"] = VantoroLanguages.Lithuanian,
        ["no"] = VantoroLanguages.Norwegian,
        ["nb"] = VantoroLanguages.Norwegian,
        ["nn"] = VantoroLanguages.Norwegian,
        ["pl"] = VantoroLanguages.Polish,
        ["pt"] = VantoroLanguages.Portuguese,
        ["ro"] = VantoroLanguages.Romanian,
        ["ru"] = VantoroLanguages.Russian,
        ["sh"] = VantoroLanguages.SerboCroatian,
        ["sr"] = VantoroLanguages.SerboCroatian,
        ["hr"] = VantoroLanguages.SerboCroatian,
        ["bs"] = VantoroLanguages.SerboCroatian,
        ["sk"] = VantoroLanguages.Slovak,
        ["sl"] = VantoroLanguages.Slovenian,
        ["es"] = VantoroLanguages.Spanish,
        ["sv"] = VantoroLanguages.Swedish,
        ["th"] = VantoroLanguages.Thai,
        ["tr"] = VantoroLanguages.Turkish,
        ["uk"] = VantoroLanguages.Ukrainian,
        ["vi"] = VantoroLanguages.Vietnamese,
    };

    /// <summary>The language of a two- or three-letter code; <see cref="VantoroLanguages.Unknown"/> for any other.</summary>
    public static VantoroLanguages FromCode(string aCode) =>
        _byCode.TryGetValue(aCode, out var language) ? language : VantoroLanguages.Unknown;
}
