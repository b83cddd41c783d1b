using Engine;
using Engine.Diagnostics;

namespace Kelvane.Services.Analytics.Handlers;

/// <summary>
/// Where the analytics handlers send backend events. Until the backend client is part of the build
/// nothing can be delivered: each event is dropped with a log line, as the client itself drops events
/// before it is initialised. Tests install their own.
/// </summary>
public static class VantoroEvents
{
    private static IVantoroEvents _current = new Undelivered();

    static VantoroEvents() => EngineLoop.ResetHooks += static () => _current = new Undelivered();

    public static IVantoroEvents Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    private sealed class Undelivered : IVantoroEvents
    {
        public void SendEvent(string aEventName, string aContext = "") => Drop(aEventName);

        public void LevelStart(int aLevel) => Drop("level_start");

        public void LevelComplete(int aLevel, string aContext = "") => Drop("level_complete");

        public void LevelFail(int aLevel, string aContext = "") => Drop("level_fail");

        public void SendAttribution(string aSource, string aCampaign, string aCreative, string aTrackerToken, string aExternalDeviceId, string aAdgroup) =>
            Drop("attribution");

        private static void Drop(string aWhat) => Log.Info("Backend event " + aWhat + " dropped: no backend client");
    }
}
