namespace Platform.Attribution;

/// <summary>How Adjust is started: the app token, the environment and who hears attribution changes.</summary>
public sealed class AdjustConfig
{
    public AdjustConfig(string aAppToken, AdjustEnvironment aEnvironment)
    {
        AppToken = aAppToken ?? "";
        Environment = aEnvironment;
    }

    public string AppToken { get; }

    public AdjustEnvironment Environment { get; }

    /// <summary>Called on the main thread when the attribution changes.</summary>
    public Action<AdjustAttribution>? AttributionChanged { get; set; }
}
