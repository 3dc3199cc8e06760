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

    // The frame whose Escape a screen already took: the one laid under it must not take it too,
    // whichever of the two runs first.
    private static int s_escapeTakenFrame = -1;

    /// <summary>
    /// Escape for the given screen: pressed this frame, with no screen, dialog or advert laid over it
    /// (banners and the loading cover do not count) and not already taken by one that was.
    /// </summary>
    public static bool TakeEscape(GameObject root)
    {
        if (!Input.GetButtonDown(InputBindings.Cancel) || s_escapeTakenFrame == Time.FrameCount) return false;
        int order = root.GetComponent<Canvas>()?.SortingOrder ?? 0;
        foreach (var c in GameObject.FindObjectsOfType<Canvas>())
        {
            var go = c.GameObject;
            if (go == root || go.Transform.Parent != null || go.Tag == "Header") continue;
            if (c.SortingOrder > order && c.SortingOrder is < 190 or > 200) return false;
        }
        s_escapeTakenFrame = Time.FrameCount;
        return true;
    }

    internal static void ResetStatics() => s_escapeTakenFrame = -1;
}
