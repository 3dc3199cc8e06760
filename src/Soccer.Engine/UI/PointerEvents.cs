namespace Soccer.Engine.UI;

// What a pointer event carries. Positions are game-view pixels, origin bottom-left.
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public int Button { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>Mouse wheel movement this frame (y up is away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost object under the pointer, or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>Set by a handler to stop the event at it (for enter and exit, which reach every level).</summary>
    public bool Used { get; set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>Gets the keyboard while focused (input fields).</summary>
public interface IFocusHandler
{
    void OnFocus();
    void OnBlur();
    void OnFocusedUpdate();
}
