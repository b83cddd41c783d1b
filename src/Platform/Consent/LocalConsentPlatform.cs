using Engine.Diagnostics;
using Engine.Storage;
using Platform.LocalAds;

namespace Platform.Consent;

/// <summary>
/// The desktop's consent platform. Whether consent is required is the ad network settings'
/// <see cref="LocalAdSettings.ConsentRequired"/> (the user's region, on a phone). Once the user has
/// answered the form, the answer is kept in the key-value store and later starts find the consent
/// obtained without asking again. The form is drawn over the game and answers come at a later frame;
/// in the instant presentation every answer comes inside the call and the form is answered "consent"
/// at once, so a headless start-up is not held up by a frame. The settings'
/// <see cref="LocalAdSettings.ConsentError"/> acts out a failure of the information request or of the form.
/// </summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    /// <summary>The store key of the user's answer: 1 consent, 0 none; missing while never answered.</summary>
    public const string ChoiceKey = "consent.choice";

    /// <summary>Error codes of the acted-out failures.</summary>
    public const int UpdateErrorCode = 1;

    public const int FormErrorCode = 2;

    /// <summary>Seconds the information request takes in the screen presentation.</summary>
    public const double UpdateLatency = 0.3;

    private readonly LocalAdSettings _settings;
    private readonly RealTimeQueue _queue = new();
    private bool _formUp;

    public LocalConsentPlatform(LocalAdSettings? aSettings = null) => _settings = aSettings ?? LocalAdSettings.Current;

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    public bool? UserConsent => Prefs.HasKey(ChoiceKey) ? Prefs.GetInt(ChoiceKey) == 1 : null;

    /// <summary>The form on the screen, if any.</summary>
    public ConsentFormScreen? Form { get; private set; }

    public void RequestConsentInfoUpdate(ConsentRequestParameters aParameters, Action<FormError?> aOnUpdate)
    {
        ArgumentNullException.ThrowIfNull(aParameters);
        ArgumentNullException.ThrowIfNull(aOnUpdate);
        Later(UpdateLatency, () =>
        {
            if (_settings.ConsentError == "update")
            {
                aOnUpdate(new FormError { ErrorCode = UpdateErrorCode, Message = "The consent information could not be requested" });
                return;
            }

            ConsentStatus = !_settings.ConsentRequired || aParameters.TagForUnderAgeOfConsent
                ? ConsentStatus.NotRequired
                : UserConsent is null ? ConsentStatus.Required : ConsentStatus.Obtained;
            aOnUpdate(null);
        });
    }

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> aOnDismissed)
    {
        ArgumentNullException.ThrowIfNull(aOnDismissed);
        if (ConsentStatus != ConsentStatus.Required || _formUp)
        {
            Later(0, () => aOnDismissed(null));
            return;
        }

        if (_settings.ConsentError == "form")
        {
            Later(0, () => aOnDismissed(new FormError { ErrorCode = FormErrorCode, Message = "The consent form could not be shown" }));
            return;
        }

        _formUp = true;
        if (_settings.Presentation == AdPresentationId.Instant)
        {
            Answer(true, aOnDismissed);
            return;
        }

        _queue.After(0, () => Form = ConsentFormScreen.Show(aConsent => Answer(aConsent, aOnDismissed)));
    }

    /// <summary>Runs an answer after <paramref name="aSeconds"/> in the screen presentation, inside the call when instant.</summary>
    private void Later(double aSeconds, Action aAnswer)
    {
        if (_settings.Presentation == AdPresentationId.Instant)
        {
            aAnswer();
        }
        else
        {
            _queue.After(aSeconds, aAnswer);
        }
    }

    private void Answer(bool aConsent, Action<FormError?> aOnDismissed)
    {
        _formUp = false;
        Form = null;
        Prefs.SetInt(ChoiceKey, aConsent ? 1 : 0);
        Prefs.Flush();
        ConsentStatus = ConsentStatus.Obtained;
        Log.Info("Consent form answered: " + (aConsent ? "consent" : "no consent"));
        aOnDismissed(null);
    }
}
