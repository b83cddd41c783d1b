namespace Game.GameMeta.MainMenuPopup;

/// <summary>A panel that a switch shows and hides (a menu tab, a shop sub-tab).</summary>
public interface ISystemUI
{
    /// <summary>Prepares the panel once, when its switch system is initialised.</summary>
    void Initialize();

    void Show();

    void Hide();
}
