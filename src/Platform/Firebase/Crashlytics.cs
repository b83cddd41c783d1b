using Engine;

namespace Platform.Firebase;

/// <summary>Firebase Crashlytics as the SDK layer calls it; the backend is the file stand-in unless a test installs its own.</summary>
public static class Crashlytics
{
    private static ICrashlytics _backend = new CrashlyticsFile();

    [StaticReset]
    private static void ResetStatics() => _backend = new CrashlyticsFile();

    /// <summary>The implementation in force.</summary>
    public static ICrashlytics Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool IsCrashlyticsCollectionEnabled => _backend.IsCrashlyticsCollectionEnabled;

    public static void Log(string aMessage) => _backend.Log(aMessage);

    public static void SetCustomKey(string aKey, string aValue) => _backend.SetCustomKey(aKey, aValue);

    public static void LogException(Exception aError) => _backend.LogException(aError);
}
