/*
 * Build puts the splash picture, ball and title on a canvas, then covers them with a full-size
 * logo panel. A second object holds the video player, the crowd sound and SplashScreenPlay, which
 * runs the sequence. That script comes last because it is given references to the pieces made
 * before it.
 */
using Soccer.Engine.Audio;
using Soccer.Game.Content.Audio;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// Build index 0: the splash. The logo shows until the picture is ready; five seconds after the
// picture appears the loading overlay covers the switch to the next scene in the build.
public static class SplashScene
{
    public const string Name = "SplashScene";

    public static void Build(Engine.Scenes.Scene scene)
    {
        var canvas = MenuKit.Screen("SplashCanvas", 0);
        var t = canvas.Transform;
        var picture = MenuKit.Fill(t, "Video");
        var raw = picture.AddComponent<RawImage>(r => { r.Color = Color.White; r.RaycastTarget = false; });
        MenuKit.Icon(t, "Ball", MenuArt.BallIcon, UiObjects.Center, new Vector2(0, -180), new Vector2(88, 88));
        MenuKit.Label(t, "Title", "SOCCER", 120, UiObjects.Top, new Vector2(0, -150), new Vector2(700, 150), MenuKit.Gold, localize: false);

        // Added after the picture and title so that it lies over them; SplashScreenPlay gets the
        // whole node and can hide the cover in one step.
        var logo = MenuKit.Fill(t, "Logo");
        logo.AddComponent<Image>(i => i.Color = MenuKit.Night);
        MenuKit.Icon(logo.Transform, "Ball", MenuArt.BallIcon, UiObjects.Center, new Vector2(0, 20), new Vector2(160, 160));
        MenuKit.Label(logo.Transform, "Name", "SOCCER", 64, UiObjects.Center, new Vector2(0, -110), new Vector2(500, 80), MenuKit.Pale, localize: false);

        var player = new GameObject("Splash");
        var video = player.AddComponent<VideoPlayer>(v => v.texture = SplashArt.Splash);
        var sound = player.AddComponent<AudioSource>(a => a.Clip = GameSounds.Load(GameSounds.CrowdCheer));
        player.AddComponent<SplashScreenPlay>(s =>
        {
            s.logo = logo;
            // The template path is derived from the field's name through nameof, so renaming
            // InstantiateMenuManager.loadingMenu also changes the path looked up here.
            s.loadingMenu = Resources.Load<Template>(MenuCatalog.PathOf(nameof(InstantiateMenuManager.loadingMenu)));
            s.rawImage = raw;
            s.videoPlayer = video;
            s.audioSource = sound;
        });
    }
}
