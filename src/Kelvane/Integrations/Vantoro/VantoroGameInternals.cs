namespace Kelvane.Integrations.Vantoro;

/// <summary>The document's "internals" section; carried, not consulted.</summary>
public sealed class VantoroGameInternals
{
    public bool gdpr_enabled;
    public bool banner_enabled = true;
    public bool interstitial_enabled = true;
    public bool rewarded_enabled = true;
}
