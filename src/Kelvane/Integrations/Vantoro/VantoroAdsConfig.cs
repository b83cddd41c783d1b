namespace Kelvane.Integrations.Vantoro;

/// <summary>The document's "ad_config" section; carried, not consulted (the pacing in force is the record's adConfig).</summary>
public sealed class VantoroAdsConfig
{
    public float between_interstitial = 35;
    public float after_rewarded = 45;
    public float after_start = 30;
    public bool test_ads;
}
