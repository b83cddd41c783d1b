using Kelvane.Services.UA;
using Xunit;

namespace Kelvane.Tests.Facade;

public class UAServiceTests
{
    [Theory]
    [InlineData("us_cpi_test", CampaignType.CPI_CPM)]
    [InlineData("X_CPM_Y", CampaignType.CPI_CPM)]
    [InlineData("X_AD_ROAS_CPI_Y", CampaignType.CPI_CPM)]
    [InlineData("x_ad_roas_y", CampaignType.AD_ROAS)]
    [InlineData("A_IAP_B", CampaignType.IAP)]
    [InlineData("A_BLD_ROAS_B", CampaignType.BLENDED)]
    [InlineData("A_CPE_B", CampaignType.CPA_CPE)]
    [InlineData("A_CPA_B_IAP_", CampaignType.IAP)]
    [InlineData("ROAS_ONLY", CampaignType.Unknown)]
    [InlineData("CPI_at_start", CampaignType.Unknown)]
    [InlineData("", CampaignType.Organic)]
    [InlineData(null, CampaignType.Organic)]
    public void The_campaign_name_decides_the_type_first_match_wins(string? aCampaign, CampaignType aExpected) =>
        Assert.Equal(aExpected, new UAService(() => aCampaign).GetCampaignType());

    [Fact]
    public void The_type_is_computed_anew_at_every_call()
    {
        string? campaign = null;
        var service = new UAService(() => campaign);
        Assert.Equal(CampaignType.Organic, service.GetCampaignType());

        campaign = "q_IAP_1";

        Assert.Equal(CampaignType.IAP, service.GetCampaignType());
    }
}
