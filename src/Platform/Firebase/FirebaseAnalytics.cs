using Engine;

namespace Platform.Firebase;

/// <summary>Firebase Analytics as the SDK layer calls it; the backend is the file stand-in unless a test installs its own.</summary>
public static class FirebaseAnalytics
{
    private static IFirebaseAnalytics _backend = new FirebaseAnalyticsFile();

    [StaticReset]
    private static void ResetStatics() => _backend = new FirebaseAnalyticsFile();

    /// <summary>The implementation in force.</summary>
    public static IFirebaseAnalytics Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void LogEvent(string aName, FirebaseParameter[] aParameters) => _backend.LogEvent(aName, aParameters);
}
