using Engine;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI.Touch;

/// <summary>
/// The touch layer: while its panel (the controller's first child) is shown, presses, releases and
/// moves over the screen are raised as the three events. The game itself neither shows the panel nor
/// listens to the events; they are there for screens that want raw touches.
/// </summary>
public sealed class TouchController : Component, IControllerUI
{
    private TouchPanel? _view;

    public event Action? EventOnTouchDown;

    public event Action? EventOnTouchUp;

    public event Action? EventOnTouchMove;

    public void Initialize()
    {
        _view = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<TouchPanel>() : null;
        _view?.GameObject.SetActive(false);
        _view?.OnDown(_ => EventOnTouchDown?.Invoke()).OnUp(_ => EventOnTouchUp?.Invoke()).OnMove(_ => EventOnTouchMove?.Invoke());
        GameObject.SetActive(true);
    }

    public void Activate()
    {
    }

    public void Show() => _view?.GameObject.SetActive(true);

    public void Hide() => _view?.GameObject.SetActive(false);
}
