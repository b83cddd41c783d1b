using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Kelvane.Integrations.Firebase;
using Kelvane.Services.Analytics.Events;
using Kelvane.Services.Analytics.Handlers;
using Platform.Firebase;

namespace Kelvane;

public sealed partial class Kelvane
{
    /// <summary>
    /// Once Firebase is ready (tested once per frame), fetches and activates the Firebase Remote Config
    /// values and reports the outcome: a <see cref="FirebaseInitEvent"/> (whose Firebase event lists every
    /// value) or a <see cref="FirebaseExceptionEvent"/>. The values are not used otherwise.
    /// </summary>
    private static IEnumerator FirebaseRemoteConfigRoutine()
    {
        while (!FirebaseEventBuilder.FirebaseReady)
        {
            yield return Wait.NextFrame;
        }

        Task<bool> fetch;
        try
        {
            fetch = FirebaseRemoteConfig.FetchAndActivateAsync();
        }
        catch (Exception e)
        {
            Analytics.TrackEvent(new FirebaseExceptionEvent("Firebase remote config init failure [" + e.Message + "]"));
            yield break;
        }

        fetch.ContinueWith(OnRemoteConfigFetched, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void OnRemoteConfigFetched(Task<bool> aFetch)
    {
        if (aFetch.IsFaulted || aFetch.IsCanceled)
        {
            var message = "Firebase remote config fetch failed [" + (aFetch.Exception?.GetBaseException().Message ?? "cancelled") + "]";
            LogWarning(message);
            Analytics.TrackEvent(new FirebaseExceptionEvent(message));
            return;
        }

        Log(string.Format(CultureInfo.InvariantCulture, "Firebase remote config fetch done [{0}/{1}]", FirebaseRemoteConfig.Keys.Count, aFetch.Result));
        Analytics.TrackEvent(new FirebaseInitEvent(FirebaseInit.InitTime, (float)Time.RealTime));
    }
}
