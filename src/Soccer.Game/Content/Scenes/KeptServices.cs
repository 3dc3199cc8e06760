using Soccer.Game.Content.Menus;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// The services the start-up scenes keep for the whole run: the menu registry and the audio player.
public static class KeptServices
{
    public static void Create()
    {
        GameConstants.applyStoredLanguage();
        var registry = new GameObject("MenuRegistry");
        registry.AddComponent<InstantiateMenuManager>(r =>
        {
            r.isInstanced = true;
            MenuCatalog.Fill(r);
            r.kits = Art.KitTextures.ByNumber();
            r.balls = Art.BallArt.All();
        });
        AudioPlayer.Create();
    }

    /// <summary>For a scene opened directly (development and tests) rather than through start-up.</summary>
    public static void EnsureCreated()
    {
        if (InstantiateMenuManager.s_instance != null || SoundEffectManager.mInstance != null) return;
        Create();
        new GameObject("NoStartupOverlay").AddComponent<DropLoadingOverlay>();
    }
}

/// <summary>Removes the loading overlay the registry shows when it is made outside start-up.</summary>
public sealed class DropLoadingOverlay : Behaviour
{
    protected override void Start()
    {
        foreach (var o in GameObject.FindObjectsOfType<LoadingMenuManager>()) Destroy(o.GameObject);
        Destroy(GameObject);
    }
}
