namespace Engine.UI;

/// <summary>Receives the mouse wheel's turns over a widget. Implemented by components of widgets.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
