using Engine;

namespace Game.Scripts.UI;

/// <summary>
/// The pause a screen holds on the game clock while it is shown: taking it remembers the time scale
/// found (the first time) and sets 0; giving it back restores that value, once. Every screen is hidden
/// on a level change, so a screen that never paused gives nothing back.
/// </summary>
public sealed class TimeScaleHold
{
    private float _saved = 1f;

    /// <summary>True between <see cref="Take"/> and <see cref="Release"/>.</summary>
    public bool Held { get; private set; }

    public void Take()
    {
        if (!Held)
        {
            _saved = Time.TimeScale;
            Held = true;
        }

        Time.TimeScale = 0;
    }

    public void Release()
    {
        if (Held)
        {
            Time.TimeScale = _saved;
            Held = false;
        }
    }
}
