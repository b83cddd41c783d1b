using Engine;

namespace Platform.Mediation;

/// <summary>The mediation SDK's notices: its start, and per ad format what became of loads and shows.</summary>
public static class MaxSdkCallbacks
{
    public static AdFormatCallbacks Interstitial { get; } = new();

    public static AdFormatCallbacks Rewarded { get; } = new();

    public static AdFormatCallbacks Banner { get; } = new();

    /// <summary>Medium rectangles; this game loads none, but their notices exist.</summary>
    public static AdFormatCallbacks MRec { get; } = new();

    /// <summary>The SDK has finished its start, successfully or not.</summary>
    public static event Action<SdkConfiguration>? OnSdkInitializedEvent;

    public static void RaiseSdkInitialized(SdkConfiguration aConfiguration) => OnSdkInitializedEvent?.Invoke(aConfiguration);

    [StaticReset]
    private static void ResetStatics()
    {
        OnSdkInitializedEvent = null;
        Interstitial.Clear();
        Rewarded.Clear();
        Banner.Clear();
        MRec.Clear();
    }
}
