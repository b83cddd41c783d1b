namespace Kelvane.Services.Analytics.Events;

/// <summary>The consent platform failed.</summary>
public sealed class ConsentErrorEvent(string aType, int aErrorCode) : IAnalyticsEvent
{
    /// <summary>"generic" or "form".</summary>
    public string Type { get; } = aType;

    public int ErrorCode { get; } = aErrorCode;
}
