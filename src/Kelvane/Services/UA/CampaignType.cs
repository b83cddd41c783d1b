namespace Kelvane.Services.UA;

/// <summary>Kind of the user-acquisition campaign that brought the player.</summary>
public enum CampaignType
{
    CPI_CPM = 0,
    AD_ROAS = 1,
    IAP = 2,
    BLENDED = 3,
    CPA_CPE = 4,
    Unknown = 5,
    Organic = 6,
}
