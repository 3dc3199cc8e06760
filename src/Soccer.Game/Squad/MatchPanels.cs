namespace Soccer.Game.Squad;

// The templates of the panels that close a match, and the scale-in they open with.
public static class MatchPanels
{
    public static readonly Template summaryMenu = new("summaryMenu", RoundUpPanelTemplate.Build);
    public static readonly Template matchendQuick = new("matchendQuick", MatchEndPanelTemplate.Build);
    /// <summary>The simple summary that ends a four-round tournament's match and leads to its match end.</summary>
    public static readonly Template summaryPanel = new("SummaryMenu", SummaryPanelTemplate.Build);

    /// <summary>Makes the panels known by resource path too ("Menus/summaryMenu").</summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.Register("Menus/" + summaryMenu.Name, summaryMenu);
        resources.Register("Menus/" + matchendQuick.Name, matchendQuick);
        resources.Register("Menus/" + summaryPanel.Name, summaryPanel);
    }

    public static GameObject Open(Template template) => template.Instantiate();

    /// <summary>Shows a heading's English text in the player's language, in capitals.</summary>
    public static void RelocalizeUpper(Text? label)
    {
        if (label == null) return;
        Core.TextLocalization.Relocalize(label);
        var l = label.GetComponent<Engine.Localization.Localize>();
        if (l != null) l.UpperCase = true;
    }

    /// <summary>Scales the parts in one after another on real time, so it plays in a paused game.</summary>
    public static void Cascade(float step, params GameObject?[] parts) => Cascade(step, null, parts);

    /// <summary>The cascade, with a call once the last part is in.</summary>
    public static void Cascade(float step, Action? done, params GameObject?[] parts)
    {
        foreach (var p in parts)
            if (p != null) p.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        ScaleIn(parts, 0, step, done);
    }

    private static void ScaleIn(GameObject?[] parts, int i, float step, Action? done)
    {
        while (i < parts.Length && parts[i] == null) i++;
        if (i >= parts.Length)
        {
            done?.Invoke();
            return;
        }
        var part = parts[i]!;
        Tween.Scale(part, Vector3.One, step).SetUnscaled().SetEase(Ease.OutBack).OnComplete(() => ScaleIn(parts, i + 1, step, done));
    }
}
