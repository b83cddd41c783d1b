namespace Game.Scripts.UI;

/// <summary>A panel that can be shown and hidden.</summary>
public interface IView
{
    void Show();

    void Hide();
}
