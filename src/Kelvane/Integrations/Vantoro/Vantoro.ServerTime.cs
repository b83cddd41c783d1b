using System.Text.Json;
using Engine.Diagnostics;
using Engine.Net;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>Seconds the server-time request may take.</summary>
    public const float ServerTimeTimeoutSeconds = 3f;

    private const int MaxServerTimeBytes = 64 * 1024;

    /// <summary>
    /// The server's time in Unix seconds, or -1. Blocks its caller for up to 3 s: call it off the main
    /// thread, or use <see cref="GetServerTimeAsync"/>, so that the window never freezes.
    /// </summary>
    public static long GetServerTime() => GetServerTimeAsync().GetAwaiter().GetResult();

    /// <summary>The server's time in Unix seconds ("ts_int" of the information endpoint's answer), or -1.</summary>
    public static async Task<long> GetServerTimeAsync()
    {
        if (!VantoroConfig.TryParseAddress(VantoroConfig.infoUrl, false, out var address, out _))
        {
            return -1;
        }

        var result = await HttpGet.SendAsync(address, VantoroConfigFetch.Headers(), TimeSpan.FromSeconds(ServerTimeTimeoutSeconds), MaxServerTimeBytes).ConfigureAwait(false);
        if (result.IsError || result.StatusCode != 200)
        {
            return -1;
        }

        try
        {
            using var document = JsonDocument.Parse(result.Body);
            return document.RootElement.GetProperty("ts_int").GetInt64();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Error("Error parsing server response: " + e.Message);
            return -1;
        }
    }
}
