namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// The moving number of the coin bar: the shown value eases towards the target by
/// lerp(shown, target, speed × real frame seconds) and snaps to it once within 0.5.
/// </summary>
public sealed class CashBarCounter
{
    /// <summary>Distance to the target at which the count stops and shows the target exactly.</summary>
    public const float SnapDistance = 0.5f;

    /// <summary>Smallest change of the target that starts a new count.</summary>
    public const float ChangeThreshold = 0.00001f;

    /// <summary>The value the count moves to.</summary>
    public float Target { get; private set; }

    /// <summary>The value shown now.</summary>
    public float Shown { get; private set; }

    /// <summary>True while the count moves.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>Shows <paramref name="aValue"/> at once and stops any count.</summary>
    public void Set(float aValue)
    {
        Target = aValue;
        Shown = aValue;
        IsAnimating = false;
    }

    /// <summary>Starts counting to <paramref name="aValue"/>; false (nothing changes) when it is already the target.</summary>
    public bool MoveTo(float aValue)
    {
        if (MathF.Abs(aValue - Target) <= ChangeThreshold)
        {
            return false;
        }

        Target = aValue;
        IsAnimating = true;
        return true;
    }

    /// <summary>Advances the count by one frame; true when the shown value changed.</summary>
    public bool Advance(float aSpeed, float aUnscaledDeltaSeconds)
    {
        if (!IsAnimating)
        {
            return false;
        }

        var t = aSpeed * aUnscaledDeltaSeconds;
        Shown = ((1 - t) * Shown) + (t * Target);
        if (MathF.Abs(Shown - Target) <= SnapDistance)
        {
            Shown = Target;
            IsAnimating = false;
        }

        return true;
    }

    /// <summary>The shown value as the bar writes it: a whole number without separators.</summary>
    public string Format() => Shown.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
