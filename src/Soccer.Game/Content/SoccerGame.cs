/*
 * Register clears the static state first, then hands scenes, controls, sounds, texts, textures and
 * templates to the runtime. FirstScene reads the scene list that Register filled, so it has to be
 * called afterwards.
 */
using Soccer.Engine;
using Soccer.Engine.Hosting;
using Soccer.Game.Content.Scenes;

namespace Soccer.Game.Content;

// The game as a host starts it: its scenes in build order and its resources.
public sealed class SoccerGame : IGame
{
    public void Register(Runtime runtime)
    {
        // Static fields outlive a Runtime within one process, so a second run would otherwise
        // start with the first one's values.
        Core.AppCoreStatics.ResetForNewRun();
        SceneCatalog.Register(runtime);
        Controls.GameControls.Register(runtime.Input.Bindings);
        ColliderPointer.For(runtime);
        Audio.GameSounds.Register(runtime);
        Localization.GameTexts.Register(runtime);
        Art.FlagArt.Register(runtime.Resources);
        Art.KitTextures.Register(runtime.Resources);
        Art.CountryKits.Register(runtime.Resources);
        Squad.MatchPanels.Register(runtime.Resources);
        Squad.AchievementManager.PlugIntoMatch();
        Squad.UiPlayerNameListMenu.PlugIntoMatch();
        Match.FormationTemplates.Register(runtime);
        Menus.MenuCatalog.Register(runtime);
        Menus.ServiceDialogTemplates.Register(runtime);
        Menus.AdPlaceholderTemplates.Register(runtime);
        runtime.Resources.RegisterLazy("banner", () => PngEncoder.Encode(Menus.SplashArt.Splash));
        Presentation.StadiumTextures.Register(runtime.Resources);
    }

    /// <summary>
    /// Index 0 is the splash, which SceneCatalog registers first; the demo scene is used only if
    /// NameAt gives null.
    /// </summary>
    public string FirstScene(Runtime runtime) => runtime.Scenes.NameAt(0) ?? DemoScene.Name;
}
