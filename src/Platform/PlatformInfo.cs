using System.Runtime.InteropServices;
using Engine;

namespace Platform;

/// <summary>Device and app facts the game and the SDK layer read.</summary>
public static class PlatformInfo
{
    /// <summary>The game's version as shipped.</summary>
    public const string ShippedAppVersion = "1.0.0";

    private static readonly Lazy<string> _deviceModel = new(ReadDeviceModel);
    private static string? _deviceUniqueIdentifier;

    /// <summary>The app version in force; the configuration cache is keyed by it. Tests may set another.</summary>
    public static string AppVersion { get; set; } = ShippedAppVersion;

    /// <summary>The platform the game runs on; the desktop build is neither phone platform.</summary>
    public static RuntimePlatformId Platform { get; set; } = RuntimePlatformId.Desktop;

    /// <summary>True in development runs (the editor's counterpart: shorter start-up delays).</summary>
    public static bool IsDevelopment { get; set; }

    /// <summary>True when running as the development build (the editor flag of the game code).</summary>
    public static bool IsEditor => IsDevelopment;

    /// <summary>The machine's model as the firmware names it, else the processor architecture.</summary>
    public static string DeviceModel => _deviceModel.Value;

    /// <summary>The operating system's description, for example "Linux 6.8.0-45-generic #45-Ubuntu ...".</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>
    /// An identifier of this device: a desktop has no phone-style id, so a random one is made once per
    /// run; whoever needs it to last (the backend client) saves it. Nothing about the machine is in it.
    /// </summary>
    public static string DeviceUniqueIdentifier => _deviceUniqueIdentifier ??= Guid.NewGuid().ToString("N");

    /// <summary>
    /// The two-letter language code of the desktop's locale (LC_ALL, LC_MESSAGES, LANG, LANGUAGE, in
    /// that order of precedence, as the C library reads them), lower case; empty for the C and POSIX
    /// locales or when none is set. <see cref="LocaleOverride"/> replaces it (tests, a player's choice).
    /// </summary>
    public static string LocaleLanguageCode => LocaleOverride ?? ReadLocaleLanguage(Environment.GetEnvironmentVariable);

    /// <summary>A locale language code that replaces the desktop's; none by default.</summary>
    public static string? LocaleOverride { get; set; }

    /// <summary>The language code of the first locale variable that is set, as <see cref="LocaleLanguageCode"/> reads them.</summary>
    public static string ReadLocaleLanguage(Func<string, string?> aVariable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = aVariable(name);
            if (!string.IsNullOrEmpty(value))
            {
                return LanguageOf(value);
            }
        }

        // LANGUAGE is a colon-separated list of preferences; the first one counts.
        var list = aVariable("LANGUAGE");
        return string.IsNullOrEmpty(list) ? "" : LanguageOf(list.Split(':')[0]);
    }

    /// <summary>
    /// The two-letter region code of the desktop's locale ("pt_BR.UTF-8" gives "BR"), upper case, from
    /// the first of LC_ALL, LC_MESSAGES and LANG that is set; empty when that locale names no region.
    /// </summary>
    public static string LocaleRegionCode => ReadLocaleRegion(Environment.GetEnvironmentVariable);

    /// <summary>The region code of the first locale variable that is set, as <see cref="LocaleRegionCode"/> reads them.</summary>
    public static string ReadLocaleRegion(Func<string, string?> aVariable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = aVariable(name);
            if (!string.IsNullOrEmpty(value))
            {
                var start = value.IndexOf('_');
                var end = value.IndexOfAny(['.', '@'], Math.Max(0, start));
                var region = start < 0 ? "" : (end < 0 ? value[(start + 1)..] : value[(start + 1)..end]);
                return region.Length == 2 && region.All(char.IsAsciiLetter) ? region.ToUpperInvariant() : "";
            }
        }

        return "";
    }

    /// <summary>Forgets the per-run device id and the locale override (tests that run several starts).</summary>
    public static void ResetRunState()
    {
        _deviceUniqueIdentifier = null;
        LocaleOverride = null;
    }

    [StaticReset]
    private static void ResetStatics()
    {
        ResetRunState();
        AppVersion = ShippedAppVersion;
        Platform = RuntimePlatformId.Desktop;
        IsDevelopment = false;
    }

    /// <summary>"pt_BR.UTF-8@euro" → "pt"; "C" and "POSIX" → "".</summary>
    private static string LanguageOf(string aLocale)
    {
        var end = aLocale.IndexOfAny(['_', '.', '@', '-']);
        var language = (end < 0 ? aLocale : aLocale[..end]).ToLowerInvariant();
        return language is "c" or "posix" || language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower) ? "" : language;
    }

    private static string ReadDeviceModel()
    {
        try
        {
            const string product = "/sys/devices/virtual/dmi/id/product_name";
            var info = new FileInfo(product);
            if (info.Exists && info.Length is > 0 and < 256)
            {
                var name = File.ReadAllText(product).Trim();
                if (name.Length > 0)
                {
                    return name;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No firmware name readable: the architecture names the machine well enough.
        }

        return "Desktop " + RuntimeInformation.OSArchitecture;
    }
}
