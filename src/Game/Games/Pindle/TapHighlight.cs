using Engine;
using Engine.Rendering;

namespace Game.Games.Pindle;

/// <summary>
/// The mark of a selected object: its own tap effect when it has one, else its outline.
/// </summary>
public sealed class TapHighlight
{
    private readonly GameObject? _tapEffect;
    private readonly Outline? _outline;

    public TapHighlight(GameObject? aTapEffect, Outline? aOutline)
    {
        _tapEffect = aTapEffect;
        _outline = aOutline;
    }

    /// <summary>Shows the mark.</summary>
    public void Show() => Set(true);

    /// <summary>Hides the mark (the tap effect when there is one, else the outline).</summary>
    public void Hide() => Set(false);

    /// <summary>Hides both the tap effect and the outline, whichever the object carries.</summary>
    public void HideAll()
    {
        if (_outline is not null)
        {
            _outline.Enabled = false;
        }

        _tapEffect?.SetActive(false);
    }

    private void Set(bool aOn)
    {
        if (_tapEffect is not null)
        {
            _tapEffect.SetActive(aOn);
        }
        else if (_outline is not null)
        {
            _outline.Enabled = aOn;
        }
    }
}
