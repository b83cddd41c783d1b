namespace Platform.Attribution;

/// <summary>The Adjust attribution SDK as the SDK layer calls it.</summary>
public interface IAdjust
{
    /// <summary>A key and value sent with every later session.</summary>
    void AddSessionCallbackParameter(string aKey, string aValue);

    /// <summary>Starts the SDK; a second start is ignored.</summary>
    void Start(AdjustConfig aConfig);

    /// <summary>Sends an event while the SDK is enabled; dropped otherwise.</summary>
    void TrackEvent(AdjustEvent aEvent);

    /// <summary>True once started with an app token.</summary>
    bool IsEnabled();

    /// <summary>The Adjust device id; empty before the start.</summary>
    string GetAdid();

    /// <summary>The current attribution; none while there is none.</summary>
    AdjustAttribution? GetAttribution();
}
