namespace Soccer.Game.Core;

// Moving from one screen to the next: the next one is created and the current one's root goes.
// When the next screen is not part of the game yet the current one stays, so the player is never
// left on an empty screen.
public static class ScreenMoves
{
    public static bool MoveTo(Component from, Template? next, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(next))] string what = "")
    {
        var go = InstantiateMenuManager.Open(next, what);
        if (go == null) return false;
        EngineObject.Destroy(from.Transform.Root.GameObject);
        return true;
    }

    public static bool MoveToResource(Component from, string path)
    {
        if (!Runtime.Current.Resources.Contains(path))
        {
            Log.Info($"No screen at '{path}': that screen is not part of the game yet");
            return false;
        }
        var go = InstantiateMenuManager.OpenResource(path);
        if (go == null) return false;
        EngineObject.Destroy(from.Transform.Root.GameObject);
        return true;
    }

    /// <summary>Opens a template from a resource path on top, if the game has it.</summary>
    public static GameObject? OpenResourceIfPresent(string path)
    {
        if (Runtime.Current.Resources.Contains(path)) return InstantiateMenuManager.OpenResource(path);
        Log.Info($"No screen at '{path}': that screen is not part of the game yet");
        return null;
    }

    public static InstantiateMenuManager? R => InstantiateMenuManager.Registry;

    /// <summary>The header bar's refresh, when a header is in the scene.</summary>
    public static void RefreshHeader()
    {
        var header = GameObject.FindWithTag("Header");
        if (header == null) return;
        var h = header.GetComponent<HeaderMenuListener>();
        if (h != null) h.updateCoins();
    }
}
