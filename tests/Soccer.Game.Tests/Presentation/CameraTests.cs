/*
 * Checks the match cameras: the broadcast framings, the street camera, the follow camera with its
 * presets, the shake, and the fading of what blocks the aim. The constructor builds a rig with a
 * camera, a CoreGame and a ball, and each test adds the camera script it needs. Tests then write
 * the match state by hand and step frames, or call the script directly, and compare positions and
 * angles.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using static Soccer.Game.Match.CoreGame;

namespace Soccer.Game.Tests.Presentation;

public class CameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is up before the first
    /// GameObject is made.
    /// </summary>
    private readonly TestGame _game = TestGame.Start();
    private readonly GameObject _rig;
    private readonly CoreGame _core;
    private readonly Ball _ball;

    public CameraTests()
    {
        _rig = new GameObject("Main Camera") { Tag = "MainCamera" };
        _rig.AddComponent<Camera>();
        _core = _rig.AddComponent<CoreGame>();
        var ballObject = new GameObject("Ball");
        _ball = ballObject.AddComponent<Ball>();
        _core.F_Ball = _ball;
        // CoreGame serves here only as a holder of state; with it disabled, the cameras see what
        // the test wrote.
        _core.Enabled = false;
        // The preset is static and would otherwise carry over from an earlier test.
        Camera_Script.state = Camera_Script.Camera_State.NORMAL;
    }

    public void Dispose() => _game.Dispose();

    private InGameCameraScript Broadcast()
    {
        var cam = _rig.AddComponent<InGameCameraScript>();
        for (int i = 0; i < cam.camPositions.Length; i++)
            cam.camPositions[i] = new GameObject($"Anchor{i}").Transform;
        // Only the first anchor, the kick-off one, is moved; the others stay at their default
        // place.
        cam.camPositions[0]!.Position = new Vector3(30f, 12f, -5f);
        return cam;
    }

    [Theory]
    [InlineData(InGameCameraScript.SL, 46f)]
    [InlineData(InGameCameraScript.TV, 42f)]
    public void Play_framings_stay_on_their_side_of_the_pitch(int framing, float maxX)
    {
        var cam = Broadcast();
        cam.playingCondition = framing;
        var target = new GameObject("Target").Transform;
        cam.target = target;
        // The targets run well past both touchlines, so the anchor has to be held at its limits:
        // never below 0, and never beyond 46 or 42 depending on the framing.
        foreach (var x in new[] { -80f, -30f, 0f, 10f, 25f, 80f })
        {
            target.Position = new Vector3(x, 0f, x / 2f);
            var anchor = cam.MoveFramingAnchor()!;
            Assert.InRange(anchor.Position.X, 0f, maxX);
        }
    }

    [Fact]
    public void Three_presses_of_the_framing_button_return_to_SL()
    {
        var cam = Broadcast();
        var seen = new List<string>();
        // The name is noted after each press, so the list starts with TV, and SL appears only when
        // the cycle closes.
        for (int i = 0; i < 3; i++) { cam.changeCameraState(); seen.Add(cam.FramingName); }
        Assert.Equal(new[] { "TV", "GG", "SL" }, seen);
    }

    [Fact]
    public void After_a_goal_the_first_kick_off_step_cuts_straight_to_the_kick_off_anchor()
    {
        var cam = Broadcast();
        var scorer = new GameObject("Scorer") { Tag = "PlayerTeam1" };
        scorer.Transform.Position = new Vector3(5f, 0f, 40f);
        _core.lastFootballer = scorer;
        _core.state = InGameState.GOAL;
        // The goal frames come first because they raise the flag that makes the next move a cut.
        _game.Frames(3);
        Assert.True(cam.isImediateLerp);

        _core.state = InGameState.PREPARE_TO_KICK_OFF;
        _game.Frames(1);
        // One frame is enough to arrive only if the camera jumps; a gradual move would still be on
        // its way. The flag is then used up, so later moves are smooth again.
        Assert.True(Vector3.Distance(cam.camPositions[0]!.Position, _rig.Transform.Position) < 1e-3f);
        Assert.False(cam.isImediateLerp);
    }

    [Fact]
    public void A_corner_from_an_unknown_flag_keeps_the_camera_still_but_turns_it_to_the_loose_ball()
    {
        var cam = Broadcast();
        _rig.Transform.Position = new Vector3(40f, 15f, 0f);
        _core.cornerSource = new GameObject("Corner_9").Transform;
        _ball.Transform.Position = new Vector3(-30f, 0.2f, 48f);
        _core.state = InGameState.CORNER_CHASING;
        _game.Frames(2);

        Assert.Equal(new Vector3(40f, 15f, 0f), _rig.Transform.Position);
        var toBall = Vector3.Normalize(_ball.Transform.Position - _rig.Transform.Position);
        // For two unit vectors a dot product above 0.999 means they are less than about 2.6
        // degrees apart.
        Assert.True(Vector3.Dot(toBall, _rig.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void The_street_camera_stops_level_with_z_40()
    {
        var rig = new GameObject("Street").AddComponent<StreetSoccerCamera>();
        rig.coregame = _core;
        // The ball lies 30 beyond the limit, and 5 s gives the camera time to settle at it.
        _ball.Transform.Position = new Vector3(0f, 0f, 70f);
        _game.Advance(5f);
        Assert.Equal(40f, rig.Transform.Position.Z, 2);
    }

    [Fact]
    public void Four_preset_presses_return_to_normal_and_locked_presets_ignore_the_button()
    {
        var script = _rig.AddComponent<Camera_Script>();
        // Four presses make one full round of the presets, after which the offset has to be back
        // at its normal value too.
        for (int i = 0; i < 4; i++) script.changeCamera();
        Assert.Equal(Camera_Script.Camera_State.NORMAL, Camera_Script.state);
        Assert.Equal(new Vector3(33f, 10f, 0f), script.normalOffset);

        // VERTICAL is outside that round, so a press must change neither the state nor the offset.
        Camera_Script.state = Camera_Script.Camera_State.VERTICAL;
        script.changeCamera();
        Assert.Equal(Camera_Script.Camera_State.VERTICAL, Camera_Script.state);
        Assert.Equal(new Vector3(33f, 10f, 0f), script.normalOffset);
    }

    /// <summary>
    /// In play, x is held between -35 and 38 and z between -41 and 41. At a corner the z limit is
    /// lifted, so 90 stays 90, while x is still cut to 38.
    /// </summary>
    [Theory]
    [InlineData(InGameState.PLAYING, 90f, 90f, 38f, 41f)]
    [InlineData(InGameState.PLAYING, -90f, -90f, -35f, -41f)]
    [InlineData(InGameState.CORNER_CHASING, 90f, 90f, 38f, 90f)]
    public void The_follow_camera_keeps_to_the_pitch_side(InGameState state, float x, float z, float expectX, float expectZ)
    {
        var script = _rig.AddComponent<Camera_Script>();
        _rig.Transform.Position = new Vector3(x, 5f, z);
        script.Updater(state);
        Assert.Equal(expectX, _rig.Transform.Position.X);
        Assert.Equal(expectZ, _rig.Transform.Position.Z);
    }

    [Fact]
    public void A_goal_in_each_half_frames_the_home_scorer_from_its_own_side()
    {
        var script = _rig.AddComponent<Camera_Script>();
        script.ball = _ball;
        var scorer = new GameObject("Scorer") { Tag = "PlayerTeam1" };
        scorer.Transform.Position = new Vector3(2f, 0f, 30f);
        _core.lastFootballer = scorer;
        _ball.lastInputPlayer = scorer;
        _ball.owner = scorer;
        _core.scoredbylocal = true;
        _core.scoredbyvisiting = false;
        _core.state = InGameState.GOAL;

        _game.Frames(1);
        // The scorer stands at (2, 0, 30), so the camera sits 3 to the side, 1.5 up and 1 further
        // along z.
        Assert.Equal(new Vector3(-1f, 1.5f, 31f), _rig.Transform.Position);
        Assert.Equal(107f, _rig.Transform.EulerAngles.Y, 1);
        Assert.Null(_ball.owner);

        // After half time the sides are swapped, so the z offset turns from +1 to -1, giving 29,
        // and the angle changes with it.
        _core.isHalfTime = true;
        _game.Frames(1);
        Assert.Equal(new Vector3(-1f, 1.5f, 29f), _rig.Transform.Position);
        Assert.Equal(0f, _rig.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_shake_drifts_for_its_time_then_snaps_back_where_it_started()
    {
        var shaker = new GameObject("Shaker").AddComponent<CameraShake>();
        shaker.Transform.Position = new Vector3(1f, 2f, 3f);
        // A frame passes first so that the shaker has its resting position before the shake
        // begins.
        _game.Frames(1);
        var start = shaker.startPos;
        var button = new GameObject("ShakeButton").AddComponent<MyCameraShake>();
        button.Shake();
        _game.Frames(1);
        Assert.NotEqual(start, shaker.Transform.Position);
        // This outlasts the shake, and the position must match exactly, with no drift left over.
        _game.Advance(0.3f);
        Assert.Equal(start, shaker.Transform.Position);

        EngineObject.Destroy(shaker.GameObject);
        _game.Frames(1);
        Assert.True(CameraShake.myCameraShake == null);
        // With the shaker destroyed the button has nothing to shake, and pressing it must not
        // throw.
        button.Shake();
    }

    [Fact]
    public void What_stands_between_ball_and_camera_fades_while_aiming_and_comes_back_after()
    {
        // Camera at z -20, wall at -10 and ball at 0 lie on one line, so the wall blocks the view.
        _rig.Transform.Position = new Vector3(0f, 1f, -20f);
        _ball.Transform.Position = new Vector3(0f, 1f, 0f);
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, -10f);
        wall.AddComponent<Soccer.Engine.Physics.BoxCollider>(c => c.Size = new Vector3(4f, 4f, 0.5f));
        var renderer = wall.AddComponent<MeshRenderer>();
        var original = renderer.Material;
        var fader = _rig.AddComponent<AimCamera>(a => { a.m_on = true; a.rotateTowardsTime = 0f; });

        _game.Frames(2);
        // The renderer gets another material in place of its own, which is what lets the original
        // return untouched.
        Assert.NotSame(original, renderer.Material);
        Assert.True(renderer.Material.Transparent);
        Assert.Equal(0.3f, renderer.Material.Color.A, 3);

        fader.m_on = false;
        _game.Frames(1);
        // It has to be the very same material object, not one that merely looks alike.
        Assert.Same(original, renderer.Material);
        Assert.True(fader.m_cleared);
    }
}
