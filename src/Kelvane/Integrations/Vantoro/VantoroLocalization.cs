using System.Globalization;
using Engine.Diagnostics;
using Platform;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// The localization table of the configuration document: per text key, the text in each language.
/// Entries of a later document replace the texts of their keys; other keys stay. Main thread only.
/// </summary>
public static class VantoroLocalization
{
    /// <summary>The languages the table serves, in order.</summary>
    public static readonly IReadOnlyList<VantoroLanguages> SupportedLanguages =
    [
        VantoroLanguages.Arabic, VantoroLanguages.German, VantoroLanguages.English, VantoroLanguages.French,
        VantoroLanguages.Italian, VantoroLanguages.Japanese, VantoroLanguages.Korean, VantoroLanguages.Portuguese,
        VantoroLanguages.Russian, VantoroLanguages.Spanish, VantoroLanguages.Turkish, VantoroLanguages.Chinese,
        VantoroLanguages.ChineseTraditional, VantoroLanguages.ChineseSimplified, VantoroLanguages.Hindi,
    ];

    private static readonly Dictionary<string, Dictionary<VantoroLanguages, string>> _texts = new();

    /// <summary>The language texts are given in; English until <see cref="Setup"/> or an override.</summary>
    public static VantoroLanguages CurrentLanguage { get; private set; } = VantoroLanguages.English;

    /// <summary>Takes the device's language and stores the texts of every entry, replacing earlier texts of the same key.</summary>
    public static void Setup(IReadOnlyList<LocalizationData> aEntries)
    {
        CurrentLanguage = DeviceLanguage();
        foreach (var entry in aEntries)
        {
            var texts = new Dictionary<VantoroLanguages, string>();
            Store(texts, entry.ar, VantoroLanguages.Arabic);
            Store(texts, entry.de, VantoroLanguages.German);
            Store(texts, entry.en, VantoroLanguages.English);
            Store(texts, entry.fr, VantoroLanguages.French);
            Store(texts, entry.it, VantoroLanguages.Italian);
            Store(texts, entry.jp, VantoroLanguages.Japanese);
            Store(texts, entry.ko, VantoroLanguages.Korean);
            Store(texts, entry.pt, VantoroLanguages.Portuguese);
            Store(texts, entry.ru, VantoroLanguages.Russian);
            Store(texts, entry.sp, VantoroLanguages.Spanish);
            Store(texts, entry.tr, VantoroLanguages.Turkish);
            Store(texts, entry.zh, VantoroLanguages.Chinese);
            Store(texts, entry.zh, VantoroLanguages.ChineseTraditional);
            Store(texts, entry.zh, VantoroLanguages.ChineseSimplified);
            Store(texts, entry.hi, VantoroLanguages.Hindi);
            _texts[entry.code] = texts;
        }
    }

    /// <summary>Uses a language from now on, supported or not.</summary>
    public static void OverrideLanguage(VantoroLanguages aLanguage) => CurrentLanguage = aLanguage;

    /// <summary>
    /// The text of <paramref name="aKey"/> in the current language, else in English; empty for an unknown
    /// key. Each given value replaces every "{1}" … "{5}" of its position; absent values leave theirs.
    /// </summary>
    public static string GetLocalizedText(string aKey, object? aVal1 = null, object? aVal2 = null, object? aVal3 = null, object? aVal4 = null, object? aVal5 = null)
    {
        if (!_texts.TryGetValue(aKey, out var texts))
        {
            return "";
        }

        if (!texts.TryGetValue(CurrentLanguage, out var text) && !texts.TryGetValue(VantoroLanguages.English, out text))
        {
            return "";
        }

        text = Replace(text, "{1}", aVal1);
        text = Replace(text, "{2}", aVal2);
        text = Replace(text, "{3}", aVal3);
        text = Replace(text, "{4}", aVal4);
        return Replace(text, "{5}", aVal5);
    }

    /// <summary>Back to an empty table in English (a fresh start).</summary>
    public static void Reset()
    {
        _texts.Clear();
        CurrentLanguage = VantoroLanguages.English;
    }

    private static VantoroLanguages DeviceLanguage()
    {
        var code = LocaleCode();
        var language = SystemLanguage.FromCode(code);
        if (language == VantoroLanguages.Unknown)
        {
            language = code == "hi" ? VantoroLanguages.Hindi : VantoroLanguages.English;
        }

        if (!SupportedLanguages.Contains(language))
        {
            Log.Warning("Lanugage: " + language + " is not supported! Changing to English!");
            language = VantoroLanguages.English;
        }

        return language;
    }

    private static string LocaleCode()
    {
        try
        {
            return PlatformInfo.LocaleLanguageCode;
        }
        catch (Exception e) when (e is System.Security.SecurityException or InvalidOperationException)
        {
            Log.Error(e.Message);
            return "";
        }
    }

    private static void Store(Dictionary<VantoroLanguages, string> aTexts, string aText, VantoroLanguages aLanguage)
    {
        // An entry written without a language's text falls back to English for it.
        if (!string.IsNullOrEmpty(aText))
        {
            aTexts[aLanguage] = aText;
        }
    }

    private static string Replace(string aText, string aPlaceholder, object? aValue) =>
        aValue is null ? aText : aText.Replace(aPlaceholder, Convert.ToString(aValue, CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
