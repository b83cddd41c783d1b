/*
 * Runs the start-up as a routine that Init starts on the scene object. It waits for the
 * advertising id, passes it to the configuration fetch and waits for that too, then starts the
 * plugin, opens the client for events and launches the pings.
 */
using System.Collections;
using Engine.Routines;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>Game seconds between checks whether the configuration fetch has finished.</summary>
    public const float FetchCheckInterval = 0.1f;

    private static readonly Wait _fetchCheck = Wait.Seconds(FetchCheckInterval);

    /// <summary>Starts the plugin's delivery with the access token and the game id.</summary>
    private static void InitPlugin() =>
        CallPlugin(static (p, _) => p.Init(VantoroConfig.accessToken, VantoroConfig.gameId), 0, "starting the backend plugin");

    private IEnumerator StartUp()
    {
        CallPlugin(static (p, _) => p.DetermineAdvertisingInfo(), 0, "asking the backend plugin for the advertising id");
        // A failed read gives false, which ends the wait instead of failing again every frame.
        while (AskPlugin(static p => p.CheckIdfa, false, "reading the backend plugin's advertising-id state"))
        {
            yield return null;
        }

        deviceIDFA = AskPlugin(static p => p.IDFA, "", "reading the backend plugin's advertising id") ?? "";

        StartRoutine(VantoroConfigFetch.Run(deviceIDFA, deviceId));
        while (!VantoroRemoteConfig.initialized)
        {
            yield return _fetchCheck;
        }

        if (!string.IsNullOrEmpty(VantoroRemoteConfig.version))
        {
            appVersion = VantoroRemoteConfig.version;
        }

        InitPlugin();
        // Must come before the app_start event, because events sent in an earlier state are
        // dropped.
        CurrentState = State.Initialized;
        SendEvent("app_start");
        StartRoutine(Ping());
        ApplyPendingAttribution();
    }
}
