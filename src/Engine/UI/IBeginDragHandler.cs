namespace Engine.UI;

/// <summary>Receives the event when a press that reached the widget (or a child) moved far enough to be a drag. Implemented by components of widgets.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
