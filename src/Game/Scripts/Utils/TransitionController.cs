using Engine;
using Engine.Tweening;
using Game.Scripts.UIControllers;

namespace Game.Scripts.Utils;

/// <summary>
/// The full-screen black fade that hides every level change. Fades run on real time; each end calls
/// its one-shot callback once (a newer callback replaces an older one that has not run yet).
/// </summary>
public sealed class TransitionController : Component, IControllerUI
{
    /// <summary>Seconds of one fade used by <see cref="Show()"/> and <see cref="Hide()"/>; default 0.2.</summary>
    public float Delay = 0.2f;

    private GameObject? _view;
    private Tween? _fade;
    private float _opacity;
    private Action? _callbackShowComplete;
    private Action? _callbackHideComplete;

    /// <summary>True from the start of a fade to black until the end of the fade back.</summary>
    public bool Active { get; private set; }

    /// <summary>The cover's opacity now, 0 (clear) to 1 (black).</summary>
    public float Opacity
    {
        get => _opacity;
        private set
        {
            _opacity = value;
            ApplyOpacity?.Invoke(value);
        }
    }

    /// <summary>Writes the opacity to whatever draws the cover.</summary>
    internal Action<float>? ApplyOpacity { get; set; }

    public void Initialize()
    {
        _view = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        _view?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void Activate()
    {
    }

    /// <summary>Fades to black over <see cref="Delay"/> seconds.</summary>
    public void Show() => Showing(Delay);

    /// <summary>Fades to black over <paramref name="aDelay"/> seconds.</summary>
    public void Show(float aDelay) => Showing(aDelay);

    /// <summary>Fades back from black over <see cref="Delay"/> seconds.</summary>
    public void Hide() => Hideing(Delay);

    /// <summary>Fades back from black over <paramref name="aDelay"/> seconds.</summary>
    public void Hide(float aDelay) => Hideing(aDelay);

    /// <summary>Sets the callback of the next completed fade to black.</summary>
    public TransitionController OnShowComplete(Action? aCallback)
    {
        _callbackShowComplete = aCallback;
        return this;
    }

    /// <summary>Sets the callback of the next completed fade back.</summary>
    public TransitionController OnHideComplete(Action? aCallback)
    {
        _callbackHideComplete = aCallback;
        return this;
    }

    private void Showing(float aDelay)
    {
        _fade?.Kill();
        _view?.SetActive(true);
        Active = true;
        Opacity = 0;
        _fade = Tweens.To(() => Opacity, v => Opacity = v, 1f, aDelay, this).SetEase(Ease.Linear).SetUnscaled().OnComplete(() =>
        {
            var callback = _callbackShowComplete;
            _callbackShowComplete = null;
            callback?.Invoke();
        });
    }

    private void Hideing(float aDelay)
    {
        _fade?.Kill();
        _view?.SetActive(true);
        _fade = Tweens.To(() => Opacity, v => Opacity = v, 0f, aDelay, this).SetEase(Ease.Linear).SetUnscaled().OnComplete(() =>
        {
            _view?.SetActive(false);
            Active = false;
            var callback = _callbackHideComplete;
            _callbackHideComplete = null;
            callback?.Invoke();
        });
    }
}
