/*
 * Sizes and then places a canvas's objects in two recursive walks from the root. Fit handles
 * children before their parent, because a group's preferred size can depend on theirs; Arrange
 * then works downwards from the sizes Fit left. Both walks skip an inactive object with its whole
 * subtree, and both find components by their UiRole flags.
 */
namespace Soccer.Engine.UI;

// The layout pass over one canvas: content size fitters bottom-up, then anchors and layout
// groups top-down, so children always see their parent's final size.
internal static class UiLayout
{
    public static void Run(GameObject root, bool fit = true)
    {
        // Without fitting, rectangles keep their current sizes and are only arranged.
        if (fit) Fit(root);
        Arrange(root, true);
    }

    private static void Fit(GameObject go)
    {
        if (!go.ActiveSelf) return;
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) Fit(kids[i].GameObject);
        // One look through the components for the fitter, the rectangle, a group and a text.
        ContentSizeFitter? fitter = null;
        RectTransform? rt = null;
        LayoutGroup? group = null;
        Text? text = null;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            var role = c.UiRole;
            if (role == UiRole.None || c.IsDestroyed) continue;
            // The first live component of each role wins, and one component fills at most one role
            // here.
            if ((role & UiRole.Fitter) != 0) fitter ??= UiRoles.As<ContentSizeFitter>(c);
            else if ((role & UiRole.Rect) != 0) rt ??= UiRoles.As<RectTransform>(c);
            else if ((role & UiRole.LayoutGroup) != 0) group ??= UiRoles.As<LayoutGroup>(c);
            else if ((role & UiRole.Text) != 0) text ??= UiRoles.As<Text>(c);
        }
        if (fitter == null || !fitter.IsActiveAndEnabled) return;
        if (rt == null) return;
        Vector2 pref;
        // An active layout group takes precedence over a text on the same object; with neither
        // there is nothing to measure, and the size stays as it is.
        if (group != null && group.IsActiveAndEnabled) pref = group.PreferredSize;
        else if (text != null) pref = new Vector2(text.PreferredWidth, text.PreferredHeight);
        else return;
        if (fitter.HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, pref.X);
        if (fitter.VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, pref.Y);
    }

    private static void Arrange(GameObject go, bool isRoot)
    {
        if (!go.ActiveSelf) return;
        var comps = go.ComponentList;
        RectTransform? rt = null;
        LayoutGroup? group = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var role = comps[i].UiRole;
            if ((role & UiRole.Rect) != 0) rt = UiRoles.As<RectTransform>(comps[i]);
            else if ((role & UiRole.LayoutGroup) != 0 && UiRoles.As<LayoutGroup>(comps[i]) is { IsActiveAndEnabled: true } g) group = g;
        }
        // The rectangle must be current before the group places children in it, and both must be
        // done before descending. The root's own rectangle is not refreshed here.
        if (rt != null && !isRoot) rt.Refresh();
        group?.Arrange();
        var kids = go.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++) Arrange(kids[i].GameObject, false);
    }
}
