namespace Engine.UI;

/// <summary>Receives the event when the dragging pointer went up. Implemented by components of widgets.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
