using Engine;

namespace Platform.Attribution;

/// <summary>Adjust as the SDK layer calls it; the backend is the file stand-in unless a test installs its own.</summary>
public static class Adjust
{
    private static IAdjust _backend = new AdjustFile();

    [StaticReset]
    private static void ResetStatics() => _backend = new AdjustFile();

    /// <summary>The implementation in force.</summary>
    public static IAdjust Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void AddSessionCallbackParameter(string aKey, string aValue) => _backend.AddSessionCallbackParameter(aKey, aValue);

    public static void Start(AdjustConfig aConfig) => _backend.Start(aConfig);

    public static void TrackEvent(AdjustEvent aEvent) => _backend.TrackEvent(aEvent);

    public static bool IsEnabled() => _backend.IsEnabled();

    public static string GetAdid() => _backend.GetAdid();

    public static AdjustAttribution? GetAttribution() => _backend.GetAttribution();
}
