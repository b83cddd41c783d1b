using Engine;
using Game.GameMeta.MainMenuPopup;
using Game.Scripts.UIControllers;

namespace Game.Scripts.UI;

/// <summary>
/// A level screen whose action costs a heart: its panel with the heart bar that shows the count, a
/// "keep playing" button that hides it and a close button (which hides it unless the screen says
/// otherwise). The screen binds its own action button.
/// </summary>
public abstract class HeartCostScreen : Component, IControllerUI
{
    public HeartBar? HeartBar;
    public GameObject? ButtonContinue;
    public GameObject? ButtonClose;

    private bool _bound;

    /// <summary>The screen's panel.</summary>
    protected ViewUI? View { get; private set; }

    /// <summary>True while the screen is shown (each screen says when its action ends it).</summary>
    public bool Active { get; protected set; }

    public void Initialize()
    {
        View = GetComponentInChildren<ViewUI>(true);
        View?.Hide();
        GameObject.SetActive(true);
        HeartBar?.Initialize();
        if (_bound)
        {
            return;
        }

        _bound = true;
        UIButtons.Bind(ButtonContinue, Hide);
        UIButtons.Bind(ButtonClose, OnCloseButton);
        BindActions();
    }

    public virtual void Activate()
    {
    }

    public virtual void Show()
    {
        HeartBar?.Show();
        View?.Show();
        Active = true;
    }

    public virtual void Hide()
    {
        View?.Hide();
        Active = false;
    }

    /// <summary>The close button; hides the screen unless a screen does more.</summary>
    public virtual void OnCloseButton() => Hide();

    /// <summary>Binds the screen's own buttons, once.</summary>
    protected abstract void BindActions();

    /// <summary>Opens the add-heart popup for this screen's bar (the action found no heart to pay).</summary>
    protected void OfferHearts(Action<bool>? aOnClose)
    {
        if (HeartBar is not null)
        {
            UIManager.Get<AddHeartPopupController>()?.OnClose(aOnClose).SetData(HeartBar, HeartBar.HeartCount).Show();
        }
    }
}
