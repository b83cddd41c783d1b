namespace Platform.Mediation;

/// <summary>
/// The mediation SDK's notices for one ad format, raised on the main thread. The network
/// implementation raises them; the SDK layer subscribes.
/// </summary>
public sealed class AdFormatCallbacks
{
    /// <summary>An ad of the ad unit has loaded and is ready.</summary>
    public event Action<string, AdInfo>? OnAdLoadedEvent;

    /// <summary>A load of the ad unit found nothing or failed.</summary>
    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;

    /// <summary>A show of the ad unit could not display its ad.</summary>
    public event Action<string, ErrorInfo, AdInfo>? OnAdDisplayFailedEvent;

    /// <summary>The ad was closed by the user.</summary>
    public event Action<string, AdInfo>? OnAdHiddenEvent;

    /// <summary>An impression earned revenue.</summary>
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    /// <summary>A rewarded ad was watched to its end and grants its reward.</summary>
    public event Action<string, Reward, AdInfo>? OnAdReceivedRewardEvent;

    public void RaiseLoaded(string aAdUnitId, AdInfo aInfo) => OnAdLoadedEvent?.Invoke(aAdUnitId, aInfo);

    public void RaiseLoadFailed(string aAdUnitId, ErrorInfo aError) => OnAdLoadFailedEvent?.Invoke(aAdUnitId, aError);

    public void RaiseDisplayFailed(string aAdUnitId, ErrorInfo aError, AdInfo aInfo) => OnAdDisplayFailedEvent?.Invoke(aAdUnitId, aError, aInfo);

    public void RaiseHidden(string aAdUnitId, AdInfo aInfo) => OnAdHiddenEvent?.Invoke(aAdUnitId, aInfo);

    public void RaiseRevenuePaid(string aAdUnitId, AdInfo aInfo) => OnAdRevenuePaidEvent?.Invoke(aAdUnitId, aInfo);

    public void RaiseReceivedReward(string aAdUnitId, Reward aReward, AdInfo aInfo) => OnAdReceivedRewardEvent?.Invoke(aAdUnitId, aReward, aInfo);

    /// <summary>Forgets every subscriber (a new run).</summary>
    public void Clear()
    {
        OnAdLoadedEvent = null;
        OnAdLoadFailedEvent = null;
        OnAdDisplayFailedEvent = null;
        OnAdHiddenEvent = null;
        OnAdRevenuePaidEvent = null;
        OnAdReceivedRewardEvent = null;
    }
}
