namespace Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>, shows <see cref="Checkmark"/> when on and raises
/// <see cref="ValueChanged"/>.
/// </summary>
public sealed class Toggle : Button
{
    [Serialized]
    private bool _isOn;

    /// <summary>Shown while on, hidden while off (for instance a tick or a knob).</summary>
    public GameObject? Checkmark;

    /// <summary>Shown while off, hidden while on (optional).</summary>
    public GameObject? OffMark;

    /// <summary>Raised with the new state when it changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The state; setting it to a new value raises <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the state and its marks without raising <see cref="ValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowMarks();
    }

    protected override void OnClicked()
    {
        IsOn = !_isOn;
        base.OnClicked();
    }

    protected internal override void Start()
    {
        base.Start();
        ShowMarks();
    }

    private void ShowMarks()
    {
        Checkmark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}
