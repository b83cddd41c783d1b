using Engine;

namespace Platform.Mediation;

/// <summary>What the mediation SDK reports about itself once it has started.</summary>
public static class MediationSdkConfiguration
{
    /// <summary>The two-letter country code of the user as the SDK sees it; empty while unknown.</summary>
    public static string CountryCode { get; set; } = "";

    [StaticReset]
    private static void ResetStatics() => CountryCode = "";
}
