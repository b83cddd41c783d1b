using Platform.Attribution;

namespace Kelvane.Services.UA;

/// <summary>Classifies the acquisition campaign from Adjust's current attribution, anew at every call.</summary>
public sealed class UAService : IUAService
{
    /// <summary>Campaign-name markers in the order they are tested; the first match wins.</summary>
    private static readonly (string Marker, CampaignType Type)[] _markers =
    [
        ("_CPI_", CampaignType.CPI_CPM),
        ("_CPM_", CampaignType.CPI_CPM),
        ("_AD_ROAS_", CampaignType.AD_ROAS),
        ("_IAP_", CampaignType.IAP),
        ("_BLD_ROAS_", CampaignType.BLENDED),
        ("_CPA_", CampaignType.CPA_CPE),
        ("_CPE_", CampaignType.CPA_CPE),
    ];

    public CampaignType GetCampaignType() => Classify(Adjust.GetAttribution()?.Campaign);

    /// <summary>The type of a campaign name: none or empty is organic; otherwise by its upper-cased markers.</summary>
    public static CampaignType Classify(string? aCampaign)
    {
        if (string.IsNullOrEmpty(aCampaign))
        {
            return CampaignType.Organic;
        }

        var name = aCampaign.ToUpperInvariant();
        foreach (var (marker, type) in _markers)
        {
            if (name.Contains(marker, StringComparison.Ordinal))
            {
                return type;
            }
        }

        return CampaignType.Unknown;
    }
}
