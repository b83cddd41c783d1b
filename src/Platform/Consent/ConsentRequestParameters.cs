namespace Platform.Consent;

/// <summary>What a consent information request tells the consent platform about the user.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>The user is under the age of consent (the platform then asks nothing and allows no personalisation).</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}
