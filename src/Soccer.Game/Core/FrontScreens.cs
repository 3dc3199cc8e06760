namespace Soccer.Game.Core;

// The menu screens up in the front end: the root canvases between the backdrop and the dialogs,
// leaving out the header bar and the backdrop themselves.
public static class FrontScreens
{
    /// <summary>Every such screen other than the given one.</summary>
    public static List<GameObject> Shown(GameObject? except = null)
    {
        var list = new List<GameObject>();
        foreach (var c in GameObject.FindObjectsOfType<Canvas>())
        {
            var go = c.GameObject;
            if (go == except || go.Transform.Parent != null || go.Tag is "Header" or "UI") continue;
            if (c.SortingOrder >= 0 && c.SortingOrder < 100) list.Add(go);
        }
        return list;
    }
}
