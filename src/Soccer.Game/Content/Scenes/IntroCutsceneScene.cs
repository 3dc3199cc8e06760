/*
 * Build sets up the camera, sun, pitch and stadium, lays a title band and a dimming panel over
 * them, and hands that panel to StartingCutscene. A separate object holds the settings menu and
 * the quality manager that uses it. CutsceneOrbit, on the camera, works out its whole pose from
 * the elapsed time in each LateUpdate.
 */
using Soccer.Game.Content.Match;
using Soccer.Game.Content.Menus;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Scenes;

// The opening cut-scene: the camera sweeps round the floodlit stadium, then the picture dims
// and the main menu follows. The graphics level is chosen here, once.
public static class IntroCutsceneScene
{
    public const string Name = "IntroCutscene";

    public static void Build(Engine.Scenes.Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>(c => { c.FieldOfView = 48f; c.BackgroundColor = Color.FromRgba32(8, 14, 34); });
        cam.AddComponent<CutsceneOrbit>();
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(l => l.Intensity = 1.05f);
        sun.Transform.EulerAngles = new Vector3(55, 35, 0);
        PitchBuilder.Create();
        StadiumBuilder.Create();

        var canvas = MenuKit.Screen("CutsceneCanvas", 0);
        var t = canvas.Transform;
        var band = MenuKit.Node(t, "TitleBand", UiObjects.Bottom, new Vector2(0, 90), new Vector2(760, 120));
        band.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Night.WithAlpha(0.7f); i.RaycastTarget = false; });
        MenuKit.Label(band.Transform, "Title", "SOCCER", 80, UiObjects.Center, Vector2.Zero, new Vector2(700, 110), MenuKit.Gold, localize: false);
        // The ball icon is a child of this panel, so showing or hiding the panel does the same to
        // the icon.
        var blur = MenuKit.Fill(t, "blur");
        blur.AddComponent<Image>(i => { i.Color = MenuKit.Night.WithAlpha(0.82f); i.RaycastTarget = false; });
        MenuKit.Icon(blur.Transform, "Ball", MenuArt.BallIcon, UiObjects.Center, Vector2.Zero, new Vector2(120, 120));

        var director = new GameObject("Cutscene");
        director.AddComponent<StartingCutscene>(s => s.blur = blur);
        var quality = new GameObject("Quality");
        var settings = quality.AddComponent<SettingMenu>();
        quality.AddComponent<GameQualityManager>(q => q.settingMenu = settings);
    }
}

/// <summary>Sweeps the camera round the centre spot, slowly closing in.</summary>
public sealed class CutsceneOrbit : Behaviour
{
    /// <summary>
    /// Negative means not started. The first LateUpdate stores the time, so the sweep starts from
    /// its first pose however long the game has been running.
    /// </summary>
    private float _start = -1f;

    protected override void LateUpdate()
    {
        if (_start < 0f) _start = Time.TimeSinceStart;
        float t = Time.TimeSinceStart - _start;
        // At 0 s the angle is 0.6 rad, the radius 50 and the height 21; at 10 s they are 2.2, 35
        // and 12. Nothing limits the fall: the height reaches 0 after about 23 s, so the sweep
        // suits only a shorter scene.
        float a = 0.6f + t * 0.16f;
        float r = 50f - t * 1.5f;
        Transform.Position = new Vector3(MathF.Sin(a) * r, 21f - t * 0.9f, MathF.Cos(a) * r);
        Transform.LookAt(new Vector3(0, 0, 0));
    }
}
