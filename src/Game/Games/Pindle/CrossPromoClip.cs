using Platform.LocalAds;

namespace Game.Games.Pindle;

/// <summary>
/// One promotional clip of the cross-promotion panel: the publisher's clip of a promoted game, with
/// the promotional video it stands for and the link a tap opens.
/// </summary>
public sealed class CrossPromoClip : PromoClip
{
    /// <summary>Which promotional video this clip is.</summary>
    public VideoType Type;

    /// <summary>The click-tracking link of the promoted game.</summary>
    public string Link = "";
}
