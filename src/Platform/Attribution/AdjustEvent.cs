namespace Platform.Attribution;

/// <summary>One Adjust event, named by its event token.</summary>
public sealed class AdjustEvent
{
    public AdjustEvent(string aEventToken) => EventToken = aEventToken ?? "";

    public string EventToken { get; }

    /// <summary>A purchase receipt sent with the event; none for milestone events.</summary>
    public string? PurchaseReceipt { get; set; }
}
