namespace Platform.LocalAds;

/// <summary>How the local ad network presents what it shows.</summary>
public enum AdPresentationId
{
    /// <summary>
    /// Nothing is drawn and nobody waits: loads answer at the next frame, an interstitial closes at
    /// once and a rewarded advertisement is watched to its end at once. For headless runs.
    /// </summary>
    Instant = 0,

    /// <summary>Loads take their latency; advertisements and the consent form are drawn over the game and wait for the player.</summary>
    Screen = 1,
}
