/*
 * Holds the one backend sender that the handlers look up through Current at each call, so a
 * replacement takes effect from the next event. The default sender keeps no state and forwards
 * each call with unchanged arguments to the static Vantoro client.
 */
using Engine;
using Kelvane.Integrations.Vantoro;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>Where the analytics handlers send backend events: the backend client, unless a test installs its own.</summary>
public static class VantoroEvents
{
    private static IVantoroEvents _current = new Client();

    /// <summary>
    /// Drops an installed replacement by putting a new default client in its place.
    /// </summary>
    [StaticReset]
    private static void ResetStatics() => _current = new Client();

    public static IVantoroEvents Current
    {
        get => _current;
        // Null is refused here, so handlers can call through Current without a check.
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The backend client itself.</summary>
    private sealed class Client : IVantoroEvents
    {
        public void SendEvent(string aEventName, string aContext = "") => Vantoro.SendEvent(aEventName, aContext);

        public void LevelStart(int aLevel) => Vantoro.LevelStart(aLevel);

        public void LevelComplete(int aLevel, string aContext = "") => Vantoro.LevelComplete(aLevel, aContext);

        public void LevelFail(int aLevel, string aContext = "") => Vantoro.LevelFail(aLevel, aContext);

        public void SendAttribution(string aSource, string aCampaign, string aCreative, string aTrackerToken, string aExternalDeviceId, string aAdgroup) =>
            Vantoro.SendAttribution(aSource, aCampaign, aCreative, aTrackerToken, aExternalDeviceId, aAdgroup);
    }
}
