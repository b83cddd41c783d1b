using Platform;

namespace Kelvane.Integrations.Vantoro;

/// <summary>
/// The configuration fetch of the SDK start-up: back to the defaults, then the local copy for this
/// game id and app version. The configuration server's answer would be applied after the local copy;
/// until the backend client exists it counts as absent, so the local copy (or the defaults) stays.
/// </summary>
public static class VantoroConfigFetch
{
    /// <summary>Runs the fetch to its end; <see cref="VantoroRemoteConfig.initialized"/> is set whatever the outcome.</summary>
    public static void Run()
    {
        VantoroRemoteConfig.Reset();
        try
        {
            LocalGameConfig.Load(VantoroConfig.gameId, PlatformInfo.AppVersion);
        }
        finally
        {
            VantoroRemoteConfig.initialized = true;
        }
    }
}
