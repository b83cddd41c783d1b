namespace Engine.UI;

/// <summary>Receives the event when the pointer went down and up on the widget without dragging away. Implemented by components of widgets.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
