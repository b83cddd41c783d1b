using Kelvane.Integrations.Config;

namespace Kelvane.Integrations.Vantoro;

/// <summary>The configuration document as read. Field names are the document's top-level keys.</summary>
public sealed class VantoroRemoteJSONConfig
{
    public RemoteGameConfig game_config = new();
    public bool debug;
    public bool mediation_debugger;
    public VantoroGameSettings game_settings = new();
    public VantoroGameInternals internals = new();
    public VantoroAdsConfig ad_config = new();
    public VantoroAdsInternals ad_internals = new();
    public LocalizationData[] localization = [];
    public string version = "";
}
