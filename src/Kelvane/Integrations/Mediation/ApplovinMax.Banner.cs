using Engine.Mathematics;
using Platform.HeaderBidding;
using Platform.Mediation;

namespace Kelvane.Integrations.Mediation;

public sealed partial class ApplovinMax
{
    /// <summary>Size of the phone and tablet banner slots of the header bidder.</summary>
    public const int PhoneBannerWidth = 320;

    public const int PhoneBannerHeight = 50;

    public const int TabletBannerWidth = 728;

    public const int TabletBannerHeight = 90;

    /// <summary>The banner slot: a header bid for the phone (or tablet) slot first when there is one, then the banner, hidden until shown.</summary>
    private static void InitBanner()
    {
        if (!BannerEnabled)
        {
            Kelvane.LogWarning("AD Banner slot disabled");
            return;
        }

        var tablet = MaxSdk.IsTablet() && Amazon.bannerTablet.Length > 0;
        var slot = tablet ? Amazon.bannerTablet : Amazon.bannerMobile;
        var (width, height) = tablet ? (TabletBannerWidth, TabletBannerHeight) : (PhoneBannerWidth, PhoneBannerHeight);
        if (!IsAmazonEnabled() || slot.Length == 0)
        {
            CreateMaxBanner();
            return;
        }

        RequestBid(
            "Banner",
            "Banner",
            (aSuccess, aFailure) => HeaderBidder.RequestBanner(slot, width, height, aSuccess, aFailure),
            static (aKey, aValue) => MaxSdk.SetBannerLocalExtraParameter(ADUnitBanner, aKey, aValue),
            CreateMaxBanner);
    }

    private static void CreateMaxBanner()
    {
        MaxSdk.CreateBanner(ADUnitBanner, BannerPosition.BottomCenter);
        MaxSdk.SetBannerBackgroundColor(ADUnitBanner, new Color(0, 0, 0, 0));
    }
}
