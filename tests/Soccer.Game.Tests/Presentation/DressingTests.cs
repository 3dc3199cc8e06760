/*
 * Checks the visual pieces around a match: crowd and shirt animation, grass and pitch textures,
 * the selection marker, shirt numbers, goal fireworks and shake, dancers, timed effects and the
 * rating caption. Each test builds just the objects it needs in a fresh headless game, moves time
 * on with Frames or Advance, and reads the result from materials, transforms or images. Several
 * pieces are reached through static fields such as Ball.share, MyGoalFX.share and
 * CameraShake.myCameraShake, so the tests set those or check that they are cleared.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Engine.UI;
using Soccer.Game.Content.Presentation;
using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Tests.Presentation;

public class DressingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// game and Dispose ends it.
    /// </summary>
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_crowd_runs_its_frames_0_1_2_then_0_twice_at_half_second_steps()
    {
        var frames = new[] { new Texture2D(1, 1, "a"), new Texture2D(1, 1, "b"), new Texture2D(1, 1, "c") };
        var mat = new Material(Color.White, null, "crowd");
        new GameObject("Crowd").AddComponent<TextureSwitcher>(t => { t.CrowdMat = mat; t.crowd = frames; });
        _game.Frames(1);

        var seen = new List<int>();
        for (int step = 0; step < 9; step++)
        {
            _game.Advance(0.5f);
            seen.Add(Array.IndexOf(frames, mat.MainTexture));
        }
        // The cycle is four steps long, 0 1 2 0, so frame 0 shows twice running where two cycles
        // meet: at the fourth and fifth samples, and again at the eighth and ninth.
        Assert.Equal(new[] { 0, 1, 2, 0, 0, 1, 2, 0, 0 }, seen);
    }

    [Fact]
    public void A_stopped_crowd_keeps_its_frame()
    {
        var frames = new[] { new Texture2D(1, 1, "a"), new Texture2D(1, 1, "b") };
        var mat = new Material(Color.White, null, "crowd");
        var crowd = new GameObject("Crowd").AddComponent<TextureSwitcher>(t => { t.CrowdMat = mat; t.crowd = frames; });
        // Just past the first half-second step, so the crowd is already running when it is
        // stopped; the 2 s that follow would hold four more steps.
        _game.Advance(0.55f);
        crowd.StopCrowd();
        var shown = mat.MainTexture;
        _game.Advance(2f);
        Assert.Same(shown, mat.MainTexture);
    }

    [Fact]
    public void The_shirt_image_steps_while_shown_and_stops_when_hidden()
    {
        var tex = new Texture2D(1, 1);
        var sprites = new[] { new Sprite(tex, name: "a"), new Sprite(tex, name: "b") };
        var go = new GameObject("Shirt");
        var image = go.AddComponent<Image>();
        go.AddComponent<SpriteChanger>(c => { c.shirtsList = sprites; c.actualShirt = image; });
        var seen = new List<int>();
        for (int step = 0; step < 5; step++)
        {
            _game.Advance(0.5f);
            seen.Add(Array.IndexOf(sprites, image.Sprite));
        }
        // The same pattern as the crowd with two images: 0 1 0 is one cycle, and the next begins
        // with 0 again.
        Assert.Equal(new[] { 0, 1, 0, 0, 1 }, seen);

        go.SetActive(false);
        _game.Advance(2f);
        go.SetActive(true);
        var shown = image.Sprite;
        _game.Advance(0.3f);
        Assert.Same(shown, image.Sprite);
    }

    /// <summary>
    /// The choice runs from 1 to 3. Up from 3 wraps to 1 and down from 1 wraps to 3; the other two
    /// rows are plain steps.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(1, false, 3)]
    [InlineData(1, true, 2)]
    [InlineData(2, false, 1)]
    public void The_grass_chooser_wraps_and_changes_texture_and_text_together(int from, bool up, int to)
    {
        var mat = new Material(Color.White, null, "field");
        var text = new GameObject("Details").AddComponent<Text>();
        var chooser = new GameObject("Chooser").AddComponent<GrassFieldTextures>(g => { g.randomFields = mat; g.stadiumDetails = text; });
        // A new chooser starts on 1 or 2; 3 is reached by stepping.
        Assert.InRange(chooser.i, 1, 2);

        chooser.i = from;
        if (up) chooser.textureUp(); else chooser.textureDown();

        Assert.Equal(to, chooser.i);
        Assert.Same(Resources.Load<Texture2D>("Grass/stadium" + to), mat.MainTexture);
        Assert.Equal(GrassFieldTextures.DetailsFor(to), text.Value);
    }

    [Fact]
    public void Each_grass_has_its_stadium_details()
    {
        Assert.Equal("PRO SOCCER STADIUM\n\nCapacity: 30,000\nWeather: Mild Cold\nTemperature: 3° C/ 37.4°F\nWind:  7km/h South East", GrassFieldTextures.DetailsFor(1));
        Assert.StartsWith("OVAL STADIUM\n\nCapacity: 34,000\n", GrassFieldTextures.DetailsFor(2));
        Assert.EndsWith("Wind:  10km/h North West", GrassFieldTextures.DetailsFor(3));
    }

    [Fact]
    public void The_marker_points_where_the_stick_points_and_keeps_that_direction_at_rest()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(30f, 15f, 0f);
        cam.Transform.LookAt(Vector3.Zero);
        var ball = new GameObject("Ball").AddComponent<Ball>();
        Ball.share = ball;
        ball.Enabled = false; // the stick is set here, not read from the devices
        var marker = new GameObject("PlayerSelected");
        // With no art turn the marker's forward is the stick direction itself, so it can be
        // compared directly. The next test leaves artRotation at its default to check the turn.
        marker.AddComponent<RotateSelector>(r => r.artRotation = Vector3.Zero);
        _game.Frames(1);

        // Stick right, as seen from a camera looking along -x: the marker points to +z.
        ball.fHorizontal = 1f;
        ball.fVertical = 0f;
        _game.Advance(0.1f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, marker.Transform.Forward) < 1e-3f);

        ball.fHorizontal = 0f;
        ball.fVertical = 0f;
        // A centred stick gives no direction to face, so the marker must hold the last one instead
        // of snapping to a default.
        _game.Advance(0.5f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, marker.Transform.Forward) < 1e-3f);

        // Stick up: away from the camera.
        ball.fVertical = 1f;
        _game.Advance(0.1f);
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), marker.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void The_marker_art_turn_is_applied_after_facing_the_stick()
    {
        // This camera is never turned, so it looks along +z and stick up means +z.
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var ball = new GameObject("Ball").AddComponent<Ball>();
        Ball.share = ball;
        ball.Enabled = false;
        var marker = new GameObject("PlayerSelected").AddComponent<RotateSelector>();
        _game.Frames(1);
        ball.fVertical = 1f;
        _game.Advance(0.1f);
        // Facing +z, then (90, 180, 0): the art's forward points down and its up backwards.
        Assert.True(Vector3.Distance(-Vector3.UnitY, marker.Transform.Forward) < 1e-3f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, marker.Transform.Up) < 1e-3f);
    }

    [Fact]
    public void Shirt_numbers_come_from_the_atlas_and_40_3_and_96_sit_on_two_rows()
    {
        var mat = new Material(Color.White, null, "kit");
        var figure = new GameObject("Figure");
        figure.AddComponent<MeshRenderer>(r => r.Material = mat);
        var changer = figure.AddComponent<NumberChanger>();
        var offsets = new Dictionary<int, HashSet<float>>();
        // Numbers are drawn at random, so many draws are needed to meet every number and both rows
        // of the three that have two. The set for each number keeps the distinct vertical offsets
        // seen.
        for (int i = 0; i < 400; i++)
        {
            changer.SetNumber();
            Assert.Equal(changer.Chosen.offset, mat.Offset);
            if (!offsets.TryGetValue(changer.Chosen.number, out var set)) offsets[changer.Chosen.number] = set = new();
            set.Add(mat.Offset.Y);
        }
        // There are 15 atlas entries but 12 different numbers: nine numbers have one entry, and
        // 40, 3 and 96 have two each, 9 + 3 × 2 = 15.
        Assert.Equal(15, changer.numberDetails.Count);
        Assert.Equal(12, offsets.Count);
        foreach (var n in new[] { 40, 3, 96 })
            Assert.Equal(new[] { -0.39f, -0.19f }, offsets[n].Order());
    }

    [Fact]
    public void The_pitch_look_is_drawn_from_four_and_copied_onto_the_material()
    {
        var ground = new Material(Color.White, null, "grass");
        new GameObject("Ground").AddComponent<GroundTextures>(g => g.ground = ground);
        // No frame is run first: the look must be drawn and applied by the time AddComponent
        // returns.
        Assert.InRange(GroundTextures.TexturesNumber, 1, 4);
        var source = Resources.Load<Texture2D>("Textures/g" + GroundTextures.TexturesNumber)!;
        Assert.NotNull(ground.MainTexture);
        // A different object with equal pixels means the material holds a copy, so the loaded
        // resource is not the texture on the pitch.
        Assert.NotSame(source, ground.MainTexture);
        Assert.Equal(source.Pixels, ground.MainTexture!.Pixels);
    }

    [Fact]
    public void The_goal_effect_fires_its_second_stage_three_seconds_after_the_first()
    {
        var fx = GoalFireworks.Create(new GameObject("Dressing").Transform);
        _game.Frames(1);
        // The first shell stands for its whole stage; a scale of 0 means that it is not showing.
        var shell1 = fx.GoalFx1!.Transform.GetChild(0);
        var shell2 = fx.GoalFx2!.Transform.GetChild(0);

        fx.GOAL();
        _game.Advance(0.6f);
        Assert.True(shell1.LocalScale.X > 1f);
        Assert.Equal(0f, shell2.LocalScale.X);

        // 0.6 + 2.7 = 3.3 s after the goal, just past the three-second start of the second stage.
        // Four seconds more and both shells are back to 0.
        _game.Advance(2.7f);
        Assert.True(shell2.LocalScale.X > 0f);
        _game.Advance(4f);
        Assert.Equal(0f, shell1.LocalScale.X);
        Assert.Equal(0f, shell2.LocalScale.X);
    }

    [Fact]
    public void The_goal_effect_runs_both_stages_again_for_the_next_goal_and_for_a_goal_while_it_still_runs()
    {
        var fx = GoalFireworks.Create(new GameObject("Dressing").Transform);
        _game.Frames(1);
        var shell1 = fx.GoalFx1!.Transform.GetChild(0);
        var shell2 = fx.GoalFx2!.Transform.GetChild(0);

        fx.GOAL();
        var first = fx.myCo;
        _game.Advance(8f);
        // The variable still holds its object; == null turns true once the run has ended. That is
        // why the checks below compare identity with Assert.Same and ReferenceEquals.
        Assert.True(first == null);
        // The next goal runs on the ended one's handle, from its first stage.
        for (int goal = 0; goal < 2; goal++)
        {
            fx.GOAL();
            Assert.Same(first, fx.myCo);
            _game.Advance(0.6f);
            Assert.True(shell1.LocalScale.X > 1f);
            Assert.Equal(0f, shell2.LocalScale.X);
            _game.Advance(2.7f);
            Assert.True(shell2.LocalScale.X > 0f);
            // Brings the round to 8.3 s, so the run has ended before the next goal asks for the
            // handle again.
            _game.Advance(5f);
        }

        // A goal while the effect runs starts its own; the earlier one still reaches its second stage.
        fx.GOAL();
        _game.Advance(2f);
        fx.GOAL();
        Assert.False(ReferenceEquals(first, fx.myCo));
        // This is 3.3 s after the earlier goal but only 1.3 s after the later one, so a visible
        // second shell can come only from the earlier run.
        _game.Advance(1.3f);
        Assert.True(shell2.LocalScale.X > 0f);
        // The earlier run is over while the later one still has its second stage to come, so the
        // two handles must end separately.
        Assert.True(first == null && fx.myCo != null);
        _game.Advance(8f);
        Assert.True(first == null && fx.myCo == null);
    }

    [Fact]
    public void The_goal_effect_sounds_once_its_first_stage_starts_and_the_HUD_can_stop_it()
    {
        var fx = GoalFireworks.Create(new GameObject("Dressing").Transform);
        _game.Frames(1);
        Assert.NotNull(MyGoalFX.share);
        fx.GOAL();
        _game.Frames(3);
        // A muted source passes too, so the check does not depend on whether sound is switched on.
        Assert.True(MyGoalFX.share!.audioSources!.IsPlaying || MyGoalFX.share.audioSources.Mute);
        MyGoalFX.share.StopEffects();
        Assert.False(MyGoalFX.share.audioSources.IsPlaying);
    }

    [Fact]
    public void The_goal_shake_does_nothing_without_a_shaker_and_the_effect_is_forgotten_with_its_scene()
    {
        // The shaker is held in a static field, so it is cleared to be sure that none is there.
        // The two calls that follow must then simply return without throwing.
        CameraShake.myCameraShake = null;
        var fx = new GameObject("Fx").AddComponent<MyGoalFX>();
        fx.Shake();
        fx.Shake();

        var shaker = new GameObject("Rig").AddComponent<CameraShake>();
        fx.Shake();
        Assert.Equal(0.1f, shaker.shakeTimer);
        Assert.Equal(0.3f, shaker.shakeAmount);

        EngineObject.Destroy(fx.GameObject);
        EngineObject.Destroy(shaker.GameObject);
        // Destruction is given a frame to take effect. Assert.Null looks at the reference itself,
        // so the static fields must really be cleared; pointing at a destroyed object would not
        // pass.
        _game.Frames(1);
        Assert.Null(MyGoalFX.share);
        Assert.Null(CameraShake.myCameraShake);
    }

    [Fact]
    public void The_whole_squad_dances_the_one_routine_drawn()
    {
        var squad = DancerSquad.Create(new GameObject("Dressing").Transform);
        _game.Frames(1);
        Assert.InRange(squad.Routine, 1, 3);
        // The routine number names the clip, so routine 2 means that every dancer must be playing
        // dance_2.
        string clip = "dance_" + squad.Routine;
        Assert.Equal(DancerSquad.Count, squad.Transform.ChildCount);
        foreach (var dancer in squad.Transform.Children)
            Assert.True(dancer.GameObject.GetComponent<Soccer.Engine.Animation.Animation>()!.IsPlayingClip(clip));
    }

    [Fact]
    public void Effects_remove_themselves_after_five_seconds_and_switch_off_after_four()
    {
        var removed = new GameObject("Spark");
        removed.AddComponent<DestroyEffects>();
        var hidden = new GameObject("Flash");
        hidden.AddComponent<DestroySelf>();
        // The readings fall at 3.9, 4.1 and 5.1 s, on either side of both limits. The switched-off
        // object still exists and is only inactive, while the removed one compares equal to null.
        _game.Advance(3.9f);
        Assert.True(hidden.ActiveSelf);
        _game.Advance(0.2f);
        Assert.False(hidden.ActiveSelf);
        Assert.False(removed == null);
        _game.Advance(1f);
        Assert.True(removed == null);
    }

    /// <summary>
    /// Each bound belongs to the higher rating: 0.2099 is still one star and 0.21 is already two.
    /// From 0.748 up to a full bar it stays at five.
    /// </summary>
    [Theory]
    [InlineData(0f, "1 star")]
    [InlineData(0.2099f, "1 star")]
    [InlineData(0.21f, "2 stars")]
    [InlineData(0.374f, "3 stars")]
    [InlineData(0.561f, "4 stars")]
    [InlineData(0.748f, "5 stars")]
    [InlineData(1f, "5 stars")]
    public void The_rating_caption_follows_the_fill(float fill, string caption)
    {
        Assert.Equal(caption, ReplayRatingMenu.StarsFor(fill));
    }
}
