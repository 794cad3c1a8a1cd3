namespace RoyalDraw.Engine.Input;

/// <summary>Receives the pointer going down on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

/// <summary>Receives the pointer coming up after it went down on its object.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Receives a click: down and up on the same object without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Receives the pointer entering and leaving its object.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData e);

    void OnPointerExit(PointerEventData e);
}

/// <summary>Receives drags that began on its object (or below it) past the drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}

/// <summary>Receives the mouse wheel over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Receives typed text and keys while it holds the keyboard focus.</summary>
public interface IKeyboardFocusHandler
{
    void OnTextInput(char c);

    void OnKey(Key key);

    void OnFocusChanged(bool focused);
}
