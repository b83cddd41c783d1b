/*
 * Keeps one callback each for press, release and move, set through calls that return the panel so
 * they can be chained, and passes the pointer's event data to whichever is set.
 */
using Engine;
using Engine.UI;

namespace Game.Scripts.UI.Touch;

/// <summary>A full-screen panel that hands the pointer's down, up and move notifications over its area to its callbacks.</summary>
public sealed class TouchPanel : Component, IPointerDownHandler, IPointerUpHandler, IPointerMoveHandler
{
    private Action<PointerEventData>? _callbackDown;
    private Action<PointerEventData>? _callbackUp;
    private Action<PointerEventData>? _callbackMove;

    /// <summary>
    /// Replaces the callback instead of adding to it, so a second call drops the first listener;
    /// null clears it and presses then do nothing.
    /// </summary>
    public TouchPanel OnDown(Action<PointerEventData>? aCallback)
    {
        _callbackDown = aCallback;
        return this;
    }

    public TouchPanel OnUp(Action<PointerEventData>? aCallback)
    {
        _callbackUp = aCallback;
        return this;
    }

    public TouchPanel OnMove(Action<PointerEventData>? aCallback)
    {
        _callbackMove = aCallback;
        return this;
    }

    public void OnPointerDown(PointerEventData eventData) => _callbackDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => _callbackUp?.Invoke(eventData);

    public void OnPointerMove(PointerEventData eventData) => _callbackMove?.Invoke(eventData);
}
