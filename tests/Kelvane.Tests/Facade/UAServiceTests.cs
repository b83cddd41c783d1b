using Kelvane.Services.UA;
using Platform.Attribution;
using Xunit;

namespace Kelvane.Tests.Facade;

public class UAServiceTests : KelvaneTest
{
    [Theory]
    [InlineData(null, CampaignType.Organic)]
    [InlineData("", CampaignType.Organic)]
    [InlineData("us_cpi_test", CampaignType.CPI_CPM)]
    [InlineData("x_cpm_y", CampaignType.CPI_CPM)]
    [InlineData("X_AD_ROAS_CPI_Y", CampaignType.CPI_CPM)]
    [InlineData("x_AD_ROAS_y", CampaignType.AD_ROAS)]
    [InlineData("x_IAP_y", CampaignType.IAP)]
    [InlineData("x_BLD_ROAS_y", CampaignType.BLENDED)]
    [InlineData("x_cpe_y", CampaignType.CPA_CPE)]
    [InlineData("ROAS_ONLY", CampaignType.Unknown)]
    public void The_campaign_type_comes_from_the_attribution_campaign(string? aCampaign, CampaignType aType)
    {
        Adjust.Backend = new FixedAttribution(aCampaign is null ? null : new AdjustAttribution { Campaign = aCampaign });

        Assert.Equal(aType, Kelvane.UA.GetCampaignType());
    }

    private sealed class FixedAttribution(AdjustAttribution? aAttribution) : IAdjust
    {
        public void AddSessionCallbackParameter(string aKey, string aValue)
        {
        }

        public void Start(AdjustConfig aConfig)
        {
        }

        public void TrackEvent(AdjustEvent aEvent)
        {
        }

        public bool IsEnabled() => true;

        public string GetAdid() => "";

        public AdjustAttribution? GetAttribution() => aAttribution;
    }
}
