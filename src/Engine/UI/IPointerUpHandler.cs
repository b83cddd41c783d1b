namespace Engine.UI;

/// <summary>Receives the event when the pointer that went down on the widget went up (wherever it is). Implemented by components of widgets.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
