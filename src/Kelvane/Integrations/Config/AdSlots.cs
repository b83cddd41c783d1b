namespace Kelvane.Integrations.Config;

/// <summary>Which ad formats the mediation adapter loads.</summary>
public sealed class AdSlots
{
    public bool bannerEnabled = true;
    public bool interEnabled = true;
    public bool rewardEnabled = true;
    public bool amazonVideoInterstitialEnabled;
}
