using Game.Scripts.Ad;
using Game.Scripts.Models;
using Kelvane.Services.Analytics.Events;
using Quennet.Utils;

namespace Game.Scripts.Events;

/// <summary>
/// The game's one way into the SDK's analytics. Before the SDK layer is up there is no service to
/// track with, and the event is dropped; a failure inside the SDK never reaches game code.
/// </summary>
public static class GameAnalytics
{
    private const string Sender = "[GameAnalytics]";

    /// <summary>Registers the game's own handlers with the analytics service (once per run).</summary>
    public static void RegisterHandlers()
    {
        if (!Kelvane.Kelvane.Initialized)
        {
            A.Warning("The SDK is not initialized: the game's analytics handlers were not registered", Sender);
            return;
        }

        try
        {
            Kelvane.Kelvane.Analytics.RegisterEventHandler(new ShowAdHandler());
        }
        catch (ArgumentException e)
        {
            A.Warning(e.Message, Sender);
        }
    }

    /// <summary>Tracks an event through the SDK's analytics service when the SDK is up.</summary>
    public static void Track<T>(T aEvent)
        where T : IAnalyticsEvent
    {
        if (!Kelvane.Kelvane.Initialized)
        {
            A.Verbose("Not tracked before the SDK is up: " + typeof(T).Name, Sender);
            return;
        }

        Kelvane.Kelvane.Analytics.TrackEvent(aEvent);
    }

    /// <summary>A rewarded advertisement paid out at a place (its member name): "show_ad" with the player's level.</summary>
    public static void TrackRewardPaidOut(string aPlace)
    {
        var save = SaveBoxLoader.Load(new SaveBox());
        Track(new ShowAdEvent(AdId.Reward, save.displayLevelIndex + 1, aPlace));
    }
}
