namespace Engine.UI;

/// <summary>Receives every move of a pointer that went down on the widget, until it goes up (a touch panel).</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEventData eventData);
}
