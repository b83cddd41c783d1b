namespace Kelvane.Integrations.Vantoro;

/// <summary>The document's "ad_internals" section; carried, not consulted.</summary>
public sealed class VantoroAdsInternals
{
    public string banner_id = "";
    public string interstitial_id = "";
    public string rewarded_id = "";
}
