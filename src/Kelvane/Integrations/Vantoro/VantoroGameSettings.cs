namespace Kelvane.Integrations.Vantoro;

/// <summary>The document's "game_settings" section; carried, not consulted.</summary>
public sealed class VantoroGameSettings
{
    public string facebook_id = "";
    public string facebook_name = "";
    public string ga_key = "";
    public string ga_secret = "";
    public string admob_id = "";
}
