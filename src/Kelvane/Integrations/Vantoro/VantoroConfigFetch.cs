using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Routines;
using Platform;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// The configuration fetch of the start-up: back to the defaults, the local copy for this game id and
/// app version, then the configuration server's answer. Only a status 200 whose body is a valid
/// document replaces the record and the cache file; any other outcome leaves both as they were.
/// <see cref="VantoroRemoteConfig.initialized"/> is set whatever the outcome.
/// </summary>
public static class VantoroConfigFetch
{
    /// <summary>Seconds the whole exchange with the configuration server may take.</summary>
    public const float TimeoutSeconds = 5f;

    /// <summary>Longest body read, in bytes (a document is at most this many characters).</summary>
    public const int MaxBodyBytes = ConfigDocumentReader.MaxDocumentLength;

    /// <summary>The fetch as a routine; the request runs off the main thread and the routine waits for its end.</summary>
    public static IEnumerator Run(string aDeviceIdfa, string aDeviceId)
    {
        VantoroRemoteConfig.Reset();
        var gameId = VantoroConfig.gameId;
        var appVersion = PlatformInfo.AppVersion;
        try
        {
            LocalGameConfig.Load(gameId, appVersion);
        }
        catch (Exception e)
        {
            Log.Error("LoadLocalGameConfig exception: " + e.Message);
        }

        var address = RequestAddress(VantoroConfig.configUrl, gameId, appVersion, aDeviceIdfa, aDeviceId, out var problem);
        if (address is null)
        {
            Log.Info(problem);
            VantoroRemoteConfig.initialized = true;
            yield break;
        }

        var request = HttpGet.SendAsync(address, Headers(), TimeSpan.FromSeconds(TimeoutSeconds), MaxBodyBytes);
        yield return Wait.Until(() => request.IsCompleted);
        try
        {
            Apply(request.Result, gameId, appVersion);
        }
        finally
        {
            VantoroRemoteConfig.initialized = true;
        }
    }

    /// <summary>
    /// The request address: the base address, the game id, "/", the app version and the query
    /// request_id, device_idfa and device_id; every value escaped. None, with the reason, when no
    /// usable base address is set.
    /// </summary>
    public static Uri? RequestAddress(string aBaseAddress, string aGameId, string aAppVersion, string aDeviceIdfa, string aDeviceId, out string aProblem)
    {
        if (string.IsNullOrWhiteSpace(aBaseAddress))
        {
            aProblem = "No configuration server is set; the local configuration stays in force.";
            return null;
        }

        if (!VantoroConfig.TryParseAddress(aBaseAddress, true, out var baseAddress, out var error))
        {
            aProblem = "The configuration server address is not used: " + error + ".";
            return null;
        }

        var requestId = Random.Shared.Next(100000000, 900000000).ToString(CultureInfo.InvariantCulture);
        aProblem = "";
        return new Uri(baseAddress.AbsoluteUri
            + Uri.EscapeDataString(aGameId) + "/" + Uri.EscapeDataString(aAppVersion)
            + "?request_id=" + requestId
            + "&device_idfa=" + Uri.EscapeDataString(aDeviceIdfa)
            + "&device_id=" + Uri.EscapeDataString(aDeviceId));
    }

    /// <summary>The request's headers: the bearer token when one is set.</summary>
    internal static KeyValuePair<string, string>[] Headers()
    {
        var token = VantoroConfig.accessToken;
        return token.Length > 0 ? [HttpGet.Bearer(token)] : [];
    }

    private static void Apply(HttpGetResult aResult, string aGameId, string aAppVersion)
    {
        if (aResult.IsError)
        {
            Log.Warning("Error: " + aResult.Error);
            return;
        }

        Log.Info("Configuration response: " + aResult.Body.Length + " bytes");
        if (aResult.StatusCode != 200)
        {
            return;
        }

        try
        {
            var text = new UTF8Encoding(false, true).GetString(aResult.Body);
            VantoroRemoteConfig.ApplyText(text);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            Log.Warning("The configuration server's answer is not a configuration document (" + e.Message + "); the configuration in force stays.");
            return;
        }

        LocalGameConfig.Save(aGameId, aAppVersion, aResult.Body);
    }
}
