namespace Platform.LocalAds;

/// <summary>How long the local stand-ins take to answer.</summary>
internal static class LocalAdTiming
{
    /// <summary>
    /// One answer's delay: none when instant, otherwise the settings' latency varied between half and
    /// one and a half times it.
    /// </summary>
    public static double Latency(LocalAdSettings aSettings, Random aRandom)
    {
        var spread = aRandom.NextDouble();
        return aSettings.Presentation == AdPresentationId.Instant ? 0 : aSettings.Latency * (0.5 + spread);
    }
}
