namespace Engine.UI;

/// <summary>Receives the event when the pointer went down on the widget. Implemented by components of widgets.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
