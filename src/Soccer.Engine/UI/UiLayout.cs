namespace Soccer.Engine.UI;

// The layout pass over one canvas: content size fitters bottom-up, then anchors and layout
// groups top-down, so children always see their parent's final size.
internal static class UiLayout
{
    public static void Run(GameObject root)
    {
        Fit(root);
        Arrange(root, true);
    }

    private static void Fit(GameObject go)
    {
        if (!go.ActiveSelf) return;
        var kids = go.Transform.Children;
        for (int i = 0; i < kids.Count; i++) Fit(kids[i].GameObject);
        // One look through the components for the fitter, the rectangle, a group and a text.
        ContentSizeFitter? fitter = null;
        RectTransform? rt = null;
        LayoutGroup? group = null;
        Text? text = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case ContentSizeFitter f: fitter ??= f; break;
                case RectTransform r: rt ??= r; break;
                case LayoutGroup g: group ??= g; break;
                case Text t: text ??= t; break;
            }
        }
        if (fitter == null || !fitter.IsActiveAndEnabled) return;
        if (rt == null) return;
        Vector2 pref;
        if (group != null && group.IsActiveAndEnabled) pref = group.PreferredSize;
        else if (text != null) pref = new Vector2(text.PreferredWidth, text.PreferredHeight);
        else return;
        if (fitter.HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, pref.X);
        if (fitter.VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, pref.Y);
    }

    private static void Arrange(GameObject go, bool isRoot)
    {
        if (!go.ActiveSelf) return;
        var comps = go.Components;
        RectTransform? rt = null;
        LayoutGroup? group = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectTransform r) rt = r;
            else if (comps[i] is LayoutGroup g && g.IsActiveAndEnabled) group = g;
        }
        if (rt != null && !isRoot) rt.Refresh();
        group?.Arrange();
        var kids = go.Transform.Children;
        for (int i = 0; i < kids.Count; i++) Arrange(kids[i].GameObject, false);
    }
}
