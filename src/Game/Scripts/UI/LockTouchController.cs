using Engine;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>A full-screen panel that swallows all input while shown (around a level choice in the menu, around a purchase).</summary>
public sealed class LockTouchController : Component, IControllerUI
{
    private ViewUI? _view;

    public bool Active { get; private set; }

    public void Initialize()
    {
        _view = GetComponentInChildren<ViewUI>(true);
        _view?.Hide();
        GameObject.SetActive(true);
    }

    public void Activate()
    {
    }

    public void Show()
    {
        _view?.Show();
        Active = true;
    }

    public void Hide()
    {
        _view?.Hide();
        Active = false;
    }
}
