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
        var fitter = go.GetComponent<ContentSizeFitter>();
        if (fitter == null || !fitter.IsActiveAndEnabled) return;
        var rt = go.GetComponent<RectTransform>();
        if (rt == null) return;
        Vector2 pref;
        var group = go.GetComponent<LayoutGroup>();
        if (group != null && group.IsActiveAndEnabled) pref = group.PreferredSize;
        else if (go.GetComponent<Text>() is { } text) pref = new Vector2(text.PreferredWidth, text.PreferredHeight);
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
