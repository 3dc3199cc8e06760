/*
 * Turns each frame's mouse state into hover, press, drag, click, scroll and focus callbacks on UI
 * components. UiSystem calls Process once layout and its hit list are up to date; Process raycasts
 * that list, reports hover changes, then handles the button, the wheel and focus in that order.
 * Down stores the handlers of a press in the target fields, and Drag and Up work from those
 * fields, so a press stays with its handlers wherever the pointer goes. The pointer callbacks
 * share one Data object that is overwritten as input arrives, so a handler must copy what it wants
 * to keep.
 */
using Soccer.Engine.Controls;

namespace Soccer.Engine.UI;

// Routes the primary pointer: enter and exit as the topmost element changes, down to the
// first handler up the hierarchy from it, up to whoever took the down (even after the pointer
// left it), click only when released over the same handler, drags past a small threshold.
internal sealed class UiPointer
{
    /// <summary>
    /// Measured in mouse-position units from the press point: an offset of (3, 4) is 5 and starts
    /// nothing, while (6, 0) does.
    /// </summary>
    private const float DragThreshold = 6f;

    private readonly UiSystem _ui;
    // Sized for any UI depth up front, so hovering in play grows nothing.
    private readonly List<GameObject> _oldChain = new(32);
    private readonly List<GameObject> _newChain = new(32);
    private GameObject? _hovered;
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private GameObject? _dragObject;
    private Vector2 _last;
    private bool _pressed;

    public UiPointer(UiSystem ui) => _ui = ui;

    public PointerEventData Data { get; } = new();
    /// <summary>
    /// Engine objects compare equal to null once destroyed, so a destroyed element is handed out as
    /// a real null.
    /// </summary>
    public GameObject? Hovered => _hovered == null ? null : _hovered;
    public IFocusHandler? Focused { get; private set; }

    public void Process(InputState input)
    {
        var pos = input.MousePosition;
        var d = Data;
        d.Position = pos;
        d.Delta = pos - _last;
        d.Used = false;
        _last = pos;

        var hit = Raycast(pos);
        // Runs before _hovered and PointerEnter are updated, so enter and exit handlers still read
        // the previous element from both.
        if (!SameObject(hit, _hovered)) EnterExit(_hovered, hit);
        _hovered = hit;
        d.PointerEnter = hit;

        if (input.GetMouseButtonDown(0)) Down(hit, pos);
        else if (_pressed && input.GetMouseButton(0)) Drag(pos);
        // Not an else of the tests above: a press and release within one frame still gets its Up
        // right after its Down.
        if (_pressed && !input.GetMouseButton(0)) Up(hit);
        d.ScrollDelta = input.MouseScrollDelta;
        if (d.ScrollDelta != Vector2.Zero) Call(Find<IScrollHandler>(hit), static (h, e) => h.OnScroll(e));

        // A destroyed focus holder is dropped without OnBlur, while one merely disabled gets
        // OnBlur through SetFocus. Both checks come before OnFocusedUpdate so that neither is
        // updated.
        if (Focused is EngineObject fo && fo == null) Focused = null;
        if (Focused is Behaviour { IsActiveAndEnabled: false }) SetFocus(null);
        Focused?.OnFocusedUpdate();
    }

    public void SetFocus(IFocusHandler? target)
    {
        if (ReferenceEquals(Focused, target)) return;
        var old = Focused;
        // Focused changes before the callbacks run, so OnBlur already sees the new holder, and
        // setting the same target again from a callback returns at once.
        Focused = target;
        if (old is not EngineObject eo || eo != null) old?.OnBlur();
        target?.OnFocus();
    }

    /// <summary>
    /// Forgets the press, hover and focus without sending up, exit or blur. With _pressed false, a
    /// button still held causes no drag or up until the next press.
    /// </summary>
    public void Reset()
    {
        _hovered = null;
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _dragObject = null;
        _pressed = false;
        Focused = null;
    }

    private GameObject? Raycast(Vector2 pos)
    {
        var hits = _ui.Hits;
        // Hits are in drawing order, so reading from the end finds the topmost graphic first.
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (h.Clipped && !h.Clip.Contains(pos)) continue;
            var g = h.Graphic;
            if (g == null) continue;
            if (!g.RectTransform.ContainsScreenPoint(pos)) continue;
            if (!g.IsRaycastLocationValid(pos)) continue;
            return g.GameObject;
        }
        return null;
    }

    private void Down(GameObject? hit, Vector2 pos)
    {
        var d = Data;
        _pressed = true;
        d.PressPosition = pos;
        d.Dragging = false;
        d.Button = 0;
        d.PointerPress = hit;
        var down = Find<IPointerDownHandler>(hit);
        // The component that took the down also gets the up if it handles both; otherwise the
        // nearest up handler from the hit object upwards does.
        _upTarget = down as IPointerUpHandler ?? Find<IPointerUpHandler>(hit);
        _clickTarget = Find<IPointerClickHandler>(hit);
        _dragTarget = Find<IDragHandler>(hit);
        _dragObject = (_dragTarget as Component)?.GameObject;
        // Focus moves before OnPointerDown is sent. Pressing where no focus handler is found, or
        // on nothing, clears it.
        SetFocus(Find<IFocusHandler>(hit));
        Call(down, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag(Vector2 pos)
    {
        var d = Data;
        if (_dragTarget == null || Dead(_dragTarget)) return;
        if (!d.Dragging)
        {
            if (Vector2.Distance(pos, d.PressPosition) < DragThreshold) return;
            d.Dragging = true;
            // A drag taken by something else than the clicked element (a scroll view) cancels the click.
            if (_clickTarget is Component cc && _dragObject != null && !SameObject(cc.GameObject, _dragObject)) _clickTarget = null;
            Call(_dragObject?.GetComponent<IBeginDragHandler>(), static (h, e) => h.OnBeginDrag(e));
        }
        // Also runs in the frame the drag begins, with that frame's movement only: moves of 4 and
        // then 3 along one line begin the drag at 7 but report a delta of 3.
        if (d.Delta != Vector2.Zero) Call(_dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Up(GameObject? hit)
    {
        var d = Data;
        _pressed = false;
        var up = _upTarget; _upTarget = null;
        var click = _clickTarget; _clickTarget = null;
        Call(up, static (h, e) => h.OnPointerUp(e));
        // The search is repeated from the release point, so pressing one child of a button and
        // releasing over another still clicks it.
        if (click != null && ReferenceEquals(Find<IPointerClickHandler>(hit), click)) Call(click, static (h, e) => h.OnPointerClick(e));
        // Dragging stays true through the up and click calls, so those handlers can tell that a
        // drag took place.
        if (d.Dragging) Call(_dragObject?.GetComponent<IEndDragHandler>(), static (h, e) => h.OnEndDrag(e));
        d.Dragging = false;
        d.PointerPress = null;
        _dragTarget = null;
        _dragObject = null;
    }

    private void EnterExit(GameObject? from, GameObject? to)
    {
        // Objects in both chains hear nothing: moving between two buttons of one panel exits the
        // first and enters the second, but leaves the panel alone. Exits all go out before enters,
        // each from the element upwards.
        Chain(from, _oldChain);
        Chain(to, _newChain);
        foreach (var go in _oldChain)
            if (!_newChain.Contains(go)) Each<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e));
        foreach (var go in _newChain)
            if (!_oldChain.Contains(go)) Each<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e));
    }

    private static void Chain(GameObject? go, List<GameObject> into)
    {
        into.Clear();
        if (go == null) return;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject != null) into.Add(t.GameObject);
    }

    /// <summary>
    /// Calls each live handler on the object, where Find stops at the first.
    /// </summary>
    private void Each<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && Alive(comps[i])) Call(h, call);
    }

    /// <summary>The first live handler of a kind from the object up through its parents.</summary>
    internal static T? Find<T>(GameObject? go) where T : class
    {
        if (go == null) return null;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T h && Alive(comps[i])) return h;
        }
        return null;
    }

    private static bool Alive(Component c) => c is Behaviour b ? b.IsActiveAndEnabled : !c.IsDestroyed;

    /// <summary>
    /// Handlers are held as interfaces, whose == compares references only; the EngineObject pattern
    /// brings in the comparison that detects destroyed objects.
    /// </summary>
    private static bool Dead(object h) => h is EngineObject e && e == null;

    private static bool SameObject(GameObject? a, GameObject? b) => a == b;

    private void Call<T>(T? handler, Action<T, PointerEventData> call) where T : class
    {
        if (handler == null || Dead(handler)) return;
        // An exception is reported and swallowed here, so the rest of Process still runs and the
        // press state is still cleared.
        try { call(handler, Data); }
        catch (Exception ex) { _ui.Runtime.ReportHookError(ex, handler); }
    }
}
