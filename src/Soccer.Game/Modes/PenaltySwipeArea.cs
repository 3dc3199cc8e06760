namespace Soccer.Game.Modes;

// A swipe area of the shoot-out HUD: the kick panel's aims the user's kick, the keeper panel's
// steers the user's keeper. The mouse's drag is the finger's swipe.
public sealed class PenaltySwipeArea : Behaviour, IPointerDownHandler, IDragHandler
{
    public bool forKeeper;
    public paneltyShootListener? listener;

    private paneltyShootListener? Listener => listener != null ? listener : paneltyShootListener.share;

    public void OnPointerDown(PointerEventData e)
    {
        var l = Listener;
        if (l == null) return;
        if (forKeeper) l.OnMouseDownForGoalkeeper(e.Position);
        else l.OnMouseDown(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        var l = Listener;
        if (l == null) return;
        if (forKeeper) l.OnMouseDragForGoalkeeper(e.Position);
        else l.OnMouseDrag(e.Position);
    }
}
