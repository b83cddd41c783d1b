namespace Kelvane.Settings;

/// <summary>The identifiers and keys of one store build.</summary>
public sealed class KelvanePlatformSettings
{
    /// <summary>The game's id at the publisher's backend; names the configuration document.</summary>
    public string vantoroGameId = "";

    /// <summary>
    /// Base address of the publisher's configuration documents, ending in "/" (on the publisher's
    /// server it ends in mobile/configs/); the game id and the app version are added to it. Empty: no
    /// server is asked and the local configuration stays in force. The command line's --config-url
    /// replaces it.
    /// </summary>
    public string vantoroConfigUrl = "";

    /// <summary>Address of the publisher's information endpoint (server time); empty: no server time.</summary>
    public string vantoroInfoUrl = "";

    /// <summary>
    /// The backend access token, sent only as a bearer token; the environment variable
    /// PINDLE_BACKEND_TOKEN replaces it. Never logged or written to a file.
    /// </summary>
    public string vantoroToken = "";

    public string adjustAppToken = "";
    public ApplovinSettings applovin = new();
    public AmazonSettings amazon = new();
}
