using Engine;
namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// The backend identifiers and addresses of the build: the settings asset's, with the command line's
/// configuration address and the environment's token in front of them.
/// </summary>
public static class VantoroConfig
{
    /// <summary>The environment variable that supplies the backend access token instead of the settings asset.</summary>
    public const string TokenVariable = "PINDLE_BACKEND_TOKEN";

    /// <summary>The game's id at the publisher's backend: <c>vantoroGameId</c> of the settings in force.</summary>
    public static string gameId => Kelvane.CurrentPlatformSettings.vantoroGameId;

    /// <summary>The configuration server's address given on the command line; replaces the settings asset's.</summary>
    public static string? ConfigUrlOverride { get; set; }

    /// <summary>An information endpoint address that replaces the settings asset's (tests, development).</summary>
    public static string? InfoUrlOverride { get; set; }

    /// <summary>Base address of the configuration documents; empty when no server is set.</summary>
    public static string configUrl => ConfigUrlOverride ?? Kelvane.CurrentPlatformSettings.vantoroConfigUrl;

    /// <summary>Address of the information endpoint (server time); empty when none is set.</summary>
    public static string infoUrl => InfoUrlOverride ?? Kelvane.CurrentPlatformSettings.vantoroInfoUrl;

    /// <summary>The backend access token: the environment variable's when set, else the settings asset's. Sent only as a bearer token.</summary>
    internal static string accessToken =>
        Environment.GetEnvironmentVariable(TokenVariable) is { Length: > 0 } token ? token : Kelvane.CurrentPlatformSettings.vantoroToken;

    /// <summary>Back to the settings asset's addresses.</summary>
    [StaticReset]
    public static void ClearOverrides()
    {
        ConfigUrlOverride = null;
        InfoUrlOverride = null;
    }

    /// <summary>
    /// Reads a server address: absolute http or https, no user name or password in it (it would reach
    /// the log), no query or fragment. A base address gets a closing "/" so that names are added below it.
    /// </summary>
    public static bool TryParseAddress(string aText, bool aAsBase, out Uri aAddress, out string aError)
    {
        aAddress = null!;
        if (!Uri.TryCreate(aText.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            aError = "'" + aText + "' is not an http or https address";
            return false;
        }

        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            aError = "the address must hold no user name, password, query or fragment";
            return false;
        }

        aAddress = aAsBase && !uri.AbsolutePath.EndsWith('/') ? new Uri(uri.AbsoluteUri + "/") : uri;
        aError = "";
        return true;
    }
}
