namespace Platform.Consent;

/// <summary>The consent platform's answer to whether the user's consent is needed and given.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
