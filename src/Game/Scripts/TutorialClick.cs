using Engine;

namespace Game.Scripts;

/// <summary>
/// The hand of one tutorial step. Its animation calls <see cref="OnAnimationMouseDown"/> when the
/// finger presses and <see cref="OnAnimationMouseUp"/> when it lifts; each forwards to its callback.
/// </summary>
public sealed class TutorialClick : Component
{
    private Action? _eventOnMouseDown;
    private Action? _eventOnMouseUp;

    public TutorialClick SetEventOnMouseDown(Action aAction)
    {
        _eventOnMouseDown = aAction;
        return this;
    }

    public TutorialClick SetEventOnMouseUp(Action aAction)
    {
        _eventOnMouseUp = aAction;
        return this;
    }

    public void ClearEvents()
    {
        _eventOnMouseDown = null;
        _eventOnMouseUp = null;
    }

    public void OnAnimationMouseDown() => _eventOnMouseDown?.Invoke();

    public void OnAnimationMouseUp() => _eventOnMouseUp?.Invoke();
}
