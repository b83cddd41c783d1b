namespace Engine.UI;

/// <summary>Receives the event when the dragging pointer moved. Implemented by components of widgets.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
