namespace Soccer.Game.Squad;

// The panels a match opens as it goes (the half-time and full-time round-ups), built hidden with
// the scene, so that opening one in the middle of play makes nothing new. Each shows once; one
// past the stock, or of a template the stock does not hold, is built as it opens.
public sealed class PanelStock : Component
{
    private readonly List<PreparedTree> _trees = new();

    /// <summary>Builds this many hidden copies of the template into the scene being built.</summary>
    public static PanelStock Create(Template template, int count)
    {
        var stock = new GameObject("PanelStock").AddComponent<PanelStock>();
        for (int i = 0; i < count; i++) stock._trees.Add(template.Prepare());
        return stock;
    }

    /// <summary>How many copies are still there to be shown.</summary>
    public int Ready
    {
        get
        {
            int n = 0;
            foreach (var t in _trees) if (t.Ready) n++;
            return n;
        }
    }

    /// <summary>Shows the next hidden copy of the template from the running scene's stock, or builds one.</summary>
    public static GameObject Open(Template template)
    {
        var stock = GameObject.FindObjectOfType<PanelStock>();
        if (stock != null)
            foreach (var t in stock._trees)
                if (t.Template == template && t.Ready) return t.Open();
        return template.Instantiate();
    }
}
