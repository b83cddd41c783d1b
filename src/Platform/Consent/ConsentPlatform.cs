using Engine;

namespace Platform.Consent;

/// <summary>The consent platform as the SDK layer calls it; the local consent platform unless a test installs its own.</summary>
public static class ConsentPlatform
{
    private static IConsentPlatform? _backend;

    /// <summary>The implementation in force; the local platform is made on first use.</summary>
    public static IConsentPlatform Backend
    {
        get => _backend ??= new LocalConsentPlatform();
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Whether the callbacks are to come on the main thread. The desktop's platforms always answer on
    /// the main thread; the switch is kept so that a caller's request is on record.
    /// </summary>
    public static bool RaiseCallbacksOnMainThread { get; set; }

    [StaticReset]
    private static void ResetStatics()
    {
        _backend = null;
        RaiseCallbacksOnMainThread = false;
    }

    public static ConsentStatus ConsentStatus => Backend.ConsentStatus;

    public static bool? UserConsent => Backend.UserConsent;

    public static void RequestConsentInfoUpdate(ConsentRequestParameters aParameters, Action<FormError?> aOnUpdate) =>
        Backend.RequestConsentInfoUpdate(aParameters, aOnUpdate);

    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> aOnDismissed) =>
        Backend.LoadAndShowConsentFormIfRequired(aOnDismissed);
}
