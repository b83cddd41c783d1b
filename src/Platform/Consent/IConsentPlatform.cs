namespace Platform.Consent;

/// <summary>
/// The consent platform as the SDK layer calls it: a request for the user's consent information, its
/// status, and the consent form. Answers come through the callbacks, on the main thread (possibly
/// inside the call that asked).
/// </summary>
public interface IConsentPlatform
{
    /// <summary>Asks for the user's consent information; the callback gets an error, or none once <see cref="ConsentStatus"/> is known.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters aParameters, Action<FormError?> aOnUpdate);

    /// <summary>The status the last information request found.</summary>
    ConsentStatus ConsentStatus { get; }

    /// <summary>
    /// What the user chose on the form: true for consent, false for none; none while the user was
    /// never asked (consent not required, or not answered yet).
    /// </summary>
    bool? UserConsent { get; }

    /// <summary>
    /// Shows the consent form when the status is <see cref="ConsentStatus.Required"/>; the callback gets
    /// an error, or none once the user has answered (or at once when no form was needed).
    /// </summary>
    void LoadAndShowConsentFormIfRequired(Action<FormError?> aOnDismissed);
}
