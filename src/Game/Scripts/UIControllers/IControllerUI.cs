namespace Game.Scripts.UIControllers;

/// <summary>
/// A screen controller of the first scene, registered by <see cref="UIManager"/>. Screens have no
/// deactivation step: they are shown and hidden for the whole run.
/// </summary>
public interface IControllerUI
{
    void Initialize();

    void Activate();

    void Show();

    void Hide();
}
