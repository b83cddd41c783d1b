using Engine;
using Engine.Tweening;
using Game.Scripts.UIControllers;

namespace Game.Scripts.Utils;

/// <summary>
/// The full-screen black fade that hides every level change. The cover is the controller's first
/// child; fades run on real time so they also play while the game is paused.
/// </summary>
public sealed class TransitionController : Component, IControllerUI
{
    /// <summary>Fade duration in seconds used by <see cref="Show()"/> and <see cref="Hide()"/>.</summary>
    public float Delay = 0.2f;

    private GameObject? _view;
    private Action? _callbackShowComplete;
    private Action? _callbackHideComplete;

    /// <summary>True from the start of a fade to black until a fade back has ended.</summary>
    public bool Active { get; private set; }

    /// <summary>Opacity of the black cover, 0 (clear) to 1 (black).</summary>
    public float Opacity { get; private set; }

    public void Initialize() => _view = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    public void Activate()
    {
    }

    public void Show() => Showing(Delay);

    public void Show(float aDelay) => Showing(aDelay);

    public void Hide() => Hideing(Delay);

    public void Hide(float aDelay) => Hideing(aDelay);

    /// <summary>Sets the one-shot callback of the next completed fade to black.</summary>
    public TransitionController OnShowComplete(Action aCallback)
    {
        _callbackShowComplete = aCallback;
        return this;
    }

    /// <summary>Sets the one-shot callback of the next completed fade back.</summary>
    public TransitionController OnHideComplete(Action aCallback)
    {
        _callbackHideComplete = aCallback;
        return this;
    }

    private void Showing(float aDelay)
    {
        _view?.SetActive(true);
        Active = true;
        Tweens.Kill(this);
        Opacity = 0;
        Tweens.To(() => Opacity, v => Opacity = v, 1f, aDelay, this)
            .SetEase(Ease.Linear)
            .SetUnscaled()
            .OnComplete(ShowComplete);
    }

    private void Hideing(float aDelay)
    {
        _view?.SetActive(true);
        Tweens.Kill(this);
        Tweens.To(() => Opacity, v => Opacity = v, 0f, aDelay, this)
            .SetEase(Ease.Linear)
            .SetUnscaled()
            .OnComplete(HideComplete);
    }

    private void ShowComplete()
    {
        var callback = _callbackShowComplete;
        _callbackShowComplete = null;
        callback?.Invoke();
    }

    private void HideComplete()
    {
        _view?.SetActive(false);
        Active = false;
        var callback = _callbackHideComplete;
        _callbackHideComplete = null;
        callback?.Invoke();
    }
}
