using System.Globalization;
using Game.Scripts.Ad;
using Kelvane.Services.Analytics.Events;

namespace Game.Scripts.Events;

/// <summary>The game's own analytics event: an advertisement paid out at one of the game's places.</summary>
public sealed class ShowAdEvent : IAnalyticsEvent
{
    /// <param name="aAdType">The kind of advertisement.</param>
    /// <param name="aNumLevel">The level number the player stands at.</param>
    /// <param name="aPlace">The place's member name (for instance "IngameHintLevel"), not its placement name.</param>
    public ShowAdEvent(AdId aAdType, int aNumLevel, string aPlace)
    {
        AdType = aAdType.ToString();
        NumLevel = aNumLevel.ToString(CultureInfo.InvariantCulture);
        Place = aPlace ?? "";
    }

    /// <summary>The kind's member name, for instance "Reward".</summary>
    public string AdType { get; }

    /// <summary>The place's member name.</summary>
    public string Place { get; }

    /// <summary>The level number in decimal.</summary>
    public string NumLevel { get; }
}
