namespace Kelvane.Services.UA;

/// <summary>
/// Classifies the acquisition campaign from the attribution's campaign name, anew at every call:
/// upper-cased, the first of "_CPI_"/"_CPM_", "_AD_ROAS_", "_IAP_", "_BLD_ROAS_", "_CPA_"/"_CPE_" that it
/// contains decides; none of them is <see cref="CampaignType.Unknown"/>, no campaign <see cref="CampaignType.Organic"/>.
/// </summary>
public sealed class UAService : IUAService
{
    private static readonly (string[] Marks, CampaignType Type)[] _rules =
    [
        (["_CPI_", "_CPM_"], CampaignType.CPI_CPM),
        (["_AD_ROAS_"], CampaignType.AD_ROAS),
        (["_IAP_"], CampaignType.IAP),
        (["_BLD_ROAS_"], CampaignType.BLENDED),
        (["_CPA_", "_CPE_"], CampaignType.CPA_CPE),
    ];

    private readonly Func<string?> _campaignName;

    /// <param name="aCampaignName">The current attribution's campaign name; none when there is no attribution.</param>
    public UAService(Func<string?> aCampaignName) => _campaignName = aCampaignName;

    public CampaignType GetCampaignType() => Classify(_campaignName());

    /// <summary>The type of a campaign name.</summary>
    public static CampaignType Classify(string? aCampaign)
    {
        if (string.IsNullOrEmpty(aCampaign))
        {
            return CampaignType.Organic;
        }

        var name = aCampaign.ToUpperInvariant();
        foreach (var (marks, type) in _rules)
        {
            foreach (var mark in marks)
            {
                if (name.Contains(mark, StringComparison.Ordinal))
                {
                    return type;
                }
            }
        }

        return CampaignType.Unknown;
    }
}
