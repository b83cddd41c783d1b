using System.Collections;
using Engine.Routines;

namespace Kelvane.Integrations.Vantoro;

public sealed partial class Vantoro
{
    /// <summary>Game seconds between checks whether the configuration fetch has finished.</summary>
    public const float FetchCheckInterval = 0.1f;

    private static readonly Wait _fetchCheck = Wait.Seconds(FetchCheckInterval);

    private IEnumerator StartUp()
    {
        Plugin.DetermineAdvertisingInfo();
        while (Plugin.CheckIdfa)
        {
            yield return null;
        }

        deviceIDFA = Plugin.IDFA;

        StartRoutine(VantoroConfigFetch.Run(deviceIDFA, deviceId));
        while (!VantoroRemoteConfig.initialized)
        {
            yield return _fetchCheck;
        }

        if (!string.IsNullOrEmpty(VantoroRemoteConfig.version))
        {
            appVersion = VantoroRemoteConfig.version;
        }

        Plugin.Init(VantoroConfig.accessToken, VantoroConfig.gameId);
        CurrentState = State.Initialized;
        SendEvent("app_start");
        StartRoutine(Ping());
        ApplyPendingAttribution();
    }
}
