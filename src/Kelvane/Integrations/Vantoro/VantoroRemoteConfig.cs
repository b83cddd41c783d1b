using Engine;
using Kelvane.Integrations.Config;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// Holds what the last applied configuration document said: the configuration record in force, the
/// two flags, the carried sections and the document version. Written during SDK start-up only;
/// read-only once the SDK reports itself initialised.
/// </summary>
public static class VantoroRemoteConfig
{
    /// <summary>The configuration record in force; the defaults until a document is applied.</summary>
    public static RemoteGameConfig remoteConfig = new();

    /// <summary>The document's "debug" flag (the debug-device flag).</summary>
    public static bool debugDevice;

    /// <summary>The document's "mediation_debugger" flag.</summary>
    public static bool mediationDebugger;

    /// <summary>The last applied document as a whole.</summary>
    public static VantoroRemoteJSONConfig remoteJsonConfig = new();

    public static VantoroGameSettings gameSettings = new();
    public static VantoroGameInternals gameInternalSettings = new();
    public static VantoroAdsConfig adsConfig = new();
    public static VantoroAdsInternals adsInternalSettings = new();

    /// <summary>The "localization" entries of the last applied document, for the localization table.</summary>
    public static LocalizationData[] localization = [];

    /// <summary>The configuration version: the "version" of the last applied document; empty by default.</summary>
    public static string version = "";

    /// <summary>Set once the configuration fetch has finished, whatever its outcome.</summary>
    public static bool initialized;

    /// <summary>Back to the defaults of a fresh start: default record and sections, no version, not initialised.</summary>
    [StaticReset]
    public static void Reset()
    {
        Hold(new VantoroRemoteJSONConfig());
        VantoroLocalization.Reset();
        initialized = false;
    }

    /// <summary>Parses <paramref name="aText"/> and, only when it is a valid document, makes it the one in force.</summary>
    public static void ApplyText(string aText) => Apply(ConfigDocumentReader.Parse(aText));

    /// <summary>
    /// Makes a parsed document the one in force, its out-of-range values replaced by their defaults
    /// (<see cref="ConfigRanges"/>); its "localization" entries go to the localization table.
    /// </summary>
    public static void Apply(VantoroRemoteJSONConfig aDocument)
    {
        ConfigRanges.Check(aDocument.game_config);
        Hold(aDocument);
        VantoroLocalization.Setup(aDocument.localization);
    }

    private static void Hold(VantoroRemoteJSONConfig aDocument)
    {
        remoteConfig = aDocument.game_config;
        debugDevice = aDocument.debug;
        mediationDebugger = aDocument.mediation_debugger;
        localization = aDocument.localization;
        remoteJsonConfig = aDocument;
        gameSettings = aDocument.game_settings;
        gameInternalSettings = aDocument.internals;
        adsConfig = aDocument.ad_config;
        adsInternalSettings = aDocument.ad_internals;
        version = aDocument.version;
    }
}
