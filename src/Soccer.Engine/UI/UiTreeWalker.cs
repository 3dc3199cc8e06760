/*
 * Visits a canvas's active objects depth first to do one of two jobs: CollectHits fills UiSystem's
 * Hits and Visuals for the pointer, and Draw lets graphics write themselves into the draw list
 * through one reused painter. Both go through Visit, which takes a null _list to mean that it is
 * collecting. The inherited state is passed by value, so what an object changes reaches its
 * descendants but not its siblings. UiPointer depends on the resulting order to find the topmost
 * hit.
 */
using Soccer.Engine.Rendering;

namespace Soccer.Engine.UI;

// Walks a canvas tree in drawing order: parents before children, siblings in order. It carries
// canvas-group alpha, raycast blocking and interactability down, and the clip of enclosing masks.
internal sealed class UiTreeWalker
{
    private readonly UiSystem _ui;
    private readonly UiPainter _painter = new();
    private Canvas _canvas = null!;
    private UiDrawList? _list;
    private Camera? _camera;

    public UiTreeWalker(UiSystem ui) => _ui = ui;

    /// <summary>
    /// Only appends, so the caller must clear Hits and Visuals before the first canvas.
    /// </summary>
    public void CollectHits(Canvas c)
    {
        _canvas = c;
        _list = null;
        if (c.RenderMode == RenderMode.WorldSpace) return; // world labels take no pointer
        Visit(c.GameObject, 1f, false, default, true, true);
    }

    public void Draw(Canvas c, UiDrawList list)
    {
        _canvas = c;
        _list = list;
        _camera = c.RenderMode == RenderMode.WorldSpace ? (c.WorldCamera ?? Camera.Main) : null;
        if (c.RenderMode == RenderMode.WorldSpace && _camera == null) return;
        _painter.List = list;
        _painter.CanvasScale = c.RenderMode == RenderMode.WorldSpace ? 1f : c.ScaleFactor;
        Visit(c.GameObject, 1f, false, default, true, true);
        // The last graphic may have left clipping on, and the list goes on to the next canvas.
        list.Clipped = false;
    }

    private void Visit(GameObject go, float alpha, bool clipped, Rect clip, bool blocks, bool interactable)
    {
        if (!go.ActiveSelf) return;
        var comps = go.ComponentList;
        Mask? mask = null;
        var roles = UiRole.None;
        // Groups and masks are gathered before any graphic is handled, so they affect graphics on
        // their own object whatever the component order. Alphas multiply: 0.5 inside 0.5 gives
        // 0.25. Of several live masks, the last counts.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            var role = c.UiRole;
            roles |= role;
            if ((role & UiRole.CanvasGroup) != 0)
            {
                var g = UiRoles.As<CanvasGroup>(c);
                if (!g.IsActiveAndEnabled) continue;
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
                interactable &= g.Interactable;
            }
            else if ((role & UiRole.Mask) != 0 && UiRoles.As<Mask>(c) is { IsActiveAndEnabled: true } m) mask = m;
        }
        if (_list == null && (roles & UiRole.Selectable) != 0)
        {
            for (int i = 0; i < comps.Count; i++)
                if ((comps[i].UiRole & UiRole.Selectable) != 0 && UiRoles.As<Selectable>(comps[i]) is { IsActiveAndEnabled: true } s)
                {
                    s.UpdateVisual(interactable);
                    // Kept so that UiSystem can refresh tints in frames where it skips the walk.
                    _ui.Visuals.Add((s, interactable));
                }
        }
        for (int i = 0; i < comps.Count && (roles & UiRole.Graphic) != 0; i++)
        {
            if ((comps[i].UiRole & UiRole.Graphic) == 0) continue;
            var gr = UiRoles.As<Graphic>(comps[i]);
            if (!gr.IsActiveAndEnabled) continue;
            if (_list == null)
            {
                // Alpha is not tested, so a fully transparent graphic is still collected. The clip
                // stored is that of masks above; a mask on this same object is applied only
                // further down.
                if (gr.RaycastTarget && blocks) _ui.Hits.Add(new UiHit(gr, clipped, clip));
            }
            else if (alpha > 0f && (mask == null || mask.ShowMaskGraphic))
            {
                // Clip state goes into the list before Populate adds geometry. Begin must also
                // come first, since it works out Visible.
                _list.Clipped = clipped;
                _list.Clip = clip;
                _painter.Begin(gr.RectTransform, _camera != null, _camera);
                _painter.GroupAlpha = alpha;
                if (_painter.Visible) gr.Populate(_painter);
            }
        }
        // Makes UiSystem walk again next frame, because the stored clips depend on where the mask
        // is now.
        if (mask != null && _list == null) _ui.HitsMasked();
        // ScreenBounds takes transformed points directly as pixels, which does not hold for a
        // canvas projected through a camera, so no clip is added when one is set.
        if (mask != null && _camera == null && go.GetComponent<RectTransform>() is { } mrt)
        {
            var r = ScreenBounds(mrt);
            clip = clipped ? Intersect(clip, r) : r;
            clipped = true;
        }
        // Children come after the object's own graphics and therefore draw over them.
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) Visit(kids[i].GameObject, alpha, clipped, clip, blocks, interactable);
    }

    /// <summary>
    /// Takes the extremes of all four corners, since rotation can make any of them outermost. A
    /// rotated mask thus clips to its upright bounding box: a 100-unit square at 45 degrees and
    /// scale 1 gives about 141 by 141.
    /// </summary>
    private static Rect ScreenBounds(RectTransform rt)
    {
        var r = rt.Rect;
        var t = rt.Transform;
        var a = t.TransformPoint(new Vector3(r.X, r.Y, 0));
        var b = t.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        var c = t.TransformPoint(new Vector3(r.X, r.YMax, 0));
        var d = t.TransformPoint(new Vector3(r.XMax, r.Y, 0));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not meet give zero size, not a negative one: spans 0 to 10 and 20 to
        // 30 give x 20 and width 0.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
