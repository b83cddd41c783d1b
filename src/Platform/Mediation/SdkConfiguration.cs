namespace Platform.Mediation;

/// <summary>What the mediation SDK hands to its initialised notice.</summary>
public sealed class SdkConfiguration
{
    /// <summary>False when the SDK could not start (for instance without an SDK key); no ad then loads.</summary>
    public bool IsSuccessfullyInitialized { get; init; }

    /// <summary>The user's two-letter country code as the SDK sees it; empty when unknown.</summary>
    public string CountryCode { get; init; } = "";
}
