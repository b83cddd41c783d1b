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
    private static readonly Wait _firebaseReady = Wait.Until(static () => FirebaseEventBuilder.FirebaseReady);

    /// <summary>
    /// Once Firebase is ready, fetches and activates Remote Config and reports the outcome as an
    /// analytics event. The values feed nothing else; a failure stops nothing.
    /// </summary>
    private static IEnumerator RemoteConfigRoutine()
    {
        yield return _firebaseReady;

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

        // The outcome is taken on the main thread: a routine dies with the run, so nothing is
        // reported into a run that has ended.
        yield return Wait.Until(() => fetch.IsCompleted);
        OnRemoteConfigFetched(fetch);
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
