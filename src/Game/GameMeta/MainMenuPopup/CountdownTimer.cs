using Engine;
using Engine.UI;

namespace Game.GameMeta.MainMenuPopup;

/// <summary>
/// A minute:second countdown on real time (it runs while the game is paused). While counting, each
/// frame writes the time left to <see cref="TimerText"/> and then subtracts the frame's real seconds;
/// once nothing is left the over callback is called once and counting stops. The last text written
/// stays on the label.
/// </summary>
public sealed class CountdownTimer : Component
{
    /// <summary>Shows the remaining time.</summary>
    public Text? TimerText;

    private Action? _callBackOver;
    private float _timeLeft;
    private bool _activate;
    private int _writtenSeconds = -1;

    /// <summary>True while counting.</summary>
    public bool Counting => _activate;

    /// <summary>Sets the time left in seconds and starts counting.</summary>
    public void Initialize(float aTotalTime)
    {
        _timeLeft = float.IsFinite(aTotalTime) ? aTotalTime : 0f;
        _activate = true;
    }

    /// <summary>Stores the callback called once when the time is up; returns the timer so the two calls chain.</summary>
    public CountdownTimer OnTimerOver(Action? aCallback)
    {
        _callBackOver = aCallback;
        return this;
    }

    /// <summary>Clears the callback and stops counting; the text keeps its last value.</summary>
    public void Stop()
    {
        _callBackOver = null;
        _activate = false;
    }

    /// <summary>The time left in seconds.</summary>
    public float GetSecondLeft() => _timeLeft;

    /// <summary>"{0:00}:{1:00}" of whole minutes and whole seconds: 125.7 s is "02:05", 6,000 s is "100:00".</summary>
    public static string Format(float aSeconds)
    {
        var minutes = (int)MathF.Floor(aSeconds / 60f);
        var seconds = (int)MathF.Floor(aSeconds % 60f);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    protected override void Update()
    {
        if (!_activate)
        {
            return;
        }

        if (_timeLeft > 0)
        {
            WriteText();
            _timeLeft -= Time.UnscaledDeltaTime;
            return;
        }

        var callback = _callBackOver;
        _callBackOver = null;
        _activate = false;
        callback?.Invoke();
    }

    /// <summary>Writes the text only when the shown second changes, so a running countdown allocates once a second.</summary>
    private void WriteText()
    {
        var shown = (int)MathF.Floor(_timeLeft);
        if (TimerText is null || shown == _writtenSeconds)
        {
            return;
        }

        _writtenSeconds = shown;
        TimerText.Value = Format(_timeLeft);
    }
}
