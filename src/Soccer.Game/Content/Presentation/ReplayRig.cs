using Soccer.Game.Content.UI;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using static Soccer.Engine.UI.UiObjects;
using static Soccer.Game.Content.Match.PitchGeometry;

namespace Soccer.Game.Content.Presentation;

// The match scene's goal replay: the recorder, a recording volume in front of each goal, the marks on
// everything that moves, the three replay cameras, the replay button and the overlay that holds the
// director, the double-tap area and the rating card.
public static class ReplayRig
{
    /// <summary>How far out from each goal line play is recorded.</summary>
    public const float VolumeDepth = 32f;

    /// <summary>Builds the replay pieces around the match controller; call once the squads, ball and HUD stand.</summary>
    public static GoalReplayDirector Attach(CoreGame core)
    {
        var rig = new GameObject("Replay");
        var recorderObject = new GameObject("ReplayRecorder", rig.Transform);
        recorderObject.AddComponent<ReplayRecorder>();
        var buttons = recorderObject.AddComponent<ReplayRecorderButtons>();

        Volume(rig, "RecordingVolume_Own", 1f).AddComponent<RecordingTrigger>();
        Volume(rig, "RecordingVolume_Opponent", -1f).AddComponent<ReplayTrigger>();
        MarkMovers(core);

        // The cameras come before the director: when a pass ends they hide themselves before the
        // director shows the next one.
        // Each pass shows the scorer and the ball at a size that reads: about a fifth of the screen
        // for a footballer. The first looks steeply down from above the ball toward the broadcast
        // side's far touch line, the ball in the lower third of the frame; the chases
        // start at their follow distance rather than on top of the ball.
        var cam1 = MakeCamera<CutSceneCamera0>(rig, "CutSceneCamera0", 55f, c => c.height = 6f);
        cam1.Transform.SetPositionAndRotation(new Vector3(0f, 6f, 0f), Rotations.Euler(new Vector3(76f, -90f, 0f)));
        var cam2 = MakeCamera<CutSceneCamera1>(rig, "CutSceneCamera1", 40f, c => { c.height = 3.5f; c.distance = 12f; c.timeSpan = 12f; c.wantedRotationExtra = -62f; });
        var cam3 = MakeCamera<CutSceneCamera2>(rig, "CutSceneCamera2", 46f, c => { c.height = 4.5f; c.distance = 9f; c.timeSpan = 9f; c.wantedRotationExtra = 125f; });
        cam2.Transform.Position = new Vector3(HalfWidth, 3.5f, 0f);
        cam3.Transform.Position = new Vector3(-HalfWidth, 4.5f, 0f);
        Overview(rig);

        var replayButton = ReplayButton(buttons);
        var hud = core.gameplayHud == null ? null : core.gameplayHud.Transform.Root.GameObject;
        var overlay = ReplayOverlay.Build();
        var director = overlay.Root.AddComponent<GoalReplayDirector>(d =>
        {
            d.cam1 = cam1;
            d.cam2 = cam2;
            d.cam3 = cam3;
            d.HUDUI = hud;
            d.UIContinue = replayButton;
            d.go = overlay.Content;
        });
        overlay.TapArea.OnClick.AddListener(director.onTap);
        overlay.Content.SetActive(false);
        return director;
    }

    private static GameObject Volume(GameObject rig, string name, float end)
    {
        var go = new GameObject(name, rig.Transform);
        // From the goal line outwards only: a ball in the net has left it, so the last seconds
        // recorded are the ones before the goal.
        go.Transform.Position = new Vector3(0f, 10f, end * (HalfLength - VolumeDepth / 2f));
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(HalfWidth * 2f + 6f, 20f, VolumeDepth); });
        return go;
    }

    private static void MarkMovers(CoreGame core)
    {
        Mark(core.F_Ball == null ? null : core.F_Ball.GameObject);
        Mark(GameObject.FindWithTag("ShadowBall"));
        Mark(GameObject.FindWithTag("PlayerSelected"));
        Mark(core.goalKeeperOwn);
        Mark(core.goalKeeperOpponent);
        foreach (var p in core.players) Mark(p);
        foreach (var p in core.opponents) Mark(p);
    }

    private static void Mark(GameObject? go)
    {
        if (go != null && go.GetComponent<Object2Record>() == null) go.AddComponent<Object2Record>();
    }

    private static GameObject MakeCamera<T>(GameObject rig, string name, float fieldOfView, Action<T> setup) where T : ReplayCamera, new()
    {
        var go = new GameObject(name, rig.Transform);
        go.AddComponent<Camera>(c => { c.FieldOfView = fieldOfView; c.FarClipPlane = 600f; c.Depth = 2f; });
        go.AddComponent(setup);
        go.SetActive(false);
        return go;
    }

    // A top-down overview of the ball; no replay pass shows it, so it waits switched off.
    private static void Overview(GameObject rig)
    {
        var go = new GameObject("ReplayOverview", rig.Transform);
        go.Transform.Position = new Vector3(0f, 40f, 0f);
        var lens = new GameObject("OverviewCamera", go.Transform);
        lens.Transform.LocalRotation = Rotations.Euler(new Vector3(90f, 0f, 0f));
        lens.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 12f; c.Depth = 3f; c.Rect = new Rect(0.72f, 0.04f, 0.25f, 0.3f); });
        go.AddComponent<CameraControl>();
        go.SetActive(false);
    }

    // The button that asks for a replay; it waits for the intro to end and stands aside while one plays.
    private static GameObject ReplayButton(ReplayRecorderButtons buttons)
    {
        var canvas = CreateCanvas("ReplayButton", sortingOrder: 11);
        var button = UiKit.PillButton(canvas.Transform, "Replay", TopRight, new Vector2(-104, -25), new Vector2(164, 50), UiKit.PanelDark, "   REPLAY", 22, TopRight);
        UiKit.Disc(button.Transform, "RecDot", Left, new Vector2(30, 0), 16, MenuPalette.Red);
        button.OnClick.AddListener(buttons.onClick_PlayRecording);
        canvas.GameObject.AddComponent<ShowAfterIntro>(s => s.control = button.GameObject);
        return canvas.GameObject;
    }
}
