/*
 * Pins how the legacy animation player samples a clip, wraps its playhead and fires clip events.
 * Slide builds a one-second clip whose x equals the playhead, and Rig puts it on an object with a
 * Gauge, so a pose or a call count tells where the playhead has been. A test builds its
 * TestRuntime first, then the rig, then advances frames of 1/60 s and reads transform, gauge and
 * player state. Rig never calls Play, so its tests rely on the player starting by itself.
 */
using System.Numerics;
using Soccer.Engine.Animation;
using Anim = Soccer.Engine.Animation.Animation;

namespace Soccer.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    public sealed class Gauge : Behaviour
    {
        public float Fill;
        public int Waves;
        public void Wave() => Waves++;
    }

    // Moves the object from x = 0 to x = 1 over one second.
    private static AnimationClip Slide(string name = "slide", bool loop = false)
    {
        // Key times are fractions of the clip length, not seconds: in the 0.5 s clip below, the
        // key at 1 is reached after 0.5 s.
        var clip = new AnimationClip(name, 1f, loop);
        var root = clip.Bone("");
        // Linear keys make x equal the normalised time, so a test can compare x with a plain
        // fraction.
        root.Interpolation = CurveInterpolation.Linear;
        root.KeyPosition(0f, Vector3.Zero).KeyPosition(1f, Vector3.UnitX);
        return clip;
    }

    /// <summary>
    /// The callback sets clip and mode while the player is being added, before it can start by
    /// itself. WrapMode.Default leaves the choice to the clip's loop flag.
    /// </summary>
    private static (GameObject Go, Anim Player) Rig(AnimationClip clip, WrapMode mode = WrapMode.Default)
    {
        var go = new GameObject("Rig");
        go.AddComponent<Gauge>();
        var player = go.AddComponent<Anim>(a => { a.Clip = clip; a.WrapMode = mode; });
        return (go, player);
    }

    /// <summary>
    /// After 1.4 s, Loop shows 1.4 - 1 = 0.4 and PingPong, on its way back, 2 - 1.4 = 0.6. Once and
    /// ClampForever both rest at 1; only IsPlaying tells them apart.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, false)]
    [InlineData(WrapMode.Loop, 0.4f, true)]
    [InlineData(WrapMode.PingPong, 0.6f, true)]
    [InlineData(WrapMode.ClampForever, 1f, true)]
    public void The_wrap_mode_decides_the_pose_past_the_clip_end(WrapMode mode, float x, bool playing)
    {
        using var t = new TestRuntime();
        var (go, player) = Rig(Slide(), mode);
        t.Frames(84); // 1.4 s of a 1-s clip
        Assert.Equal(x, go.Transform.LocalPosition.X, 3);
        Assert.Equal(playing, player.IsPlaying);
    }

    [Fact]
    public void A_clip_without_a_wrap_mode_follows_its_loop_flag_and_speed_scales_its_rate()
    {
        using var t = new TestRuntime();
        var (go, player) = Rig(Slide(loop: true));
        player.Speed = 0.5f;
        t.Frames(90); // 1.5 s at half speed: three quarters through
        Assert.Equal(0.75f, go.Transform.LocalPosition.X, 3);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void A_named_clip_drives_a_child_by_path_and_a_component_number()
    {
        using var t = new TestRuntime();
        var net = new AnimationClip("goal", 0.5f);
        var cloth = net.Bone("Frame/Cloth");
        cloth.Interpolation = CurveInterpolation.Linear;
        cloth.KeyScale(0f, Vector3.One).KeyScale(1f, new Vector3(1f, 1f, 2f));
        cloth.KeyRotation(0f, Quaternion.Identity).KeyRotation(1f, Rotations.Euler(new Vector3(0f, 90f, 0f)));
        // The setter gets the Gauge and the sampled value, so a curve can drive any component
        // number without a transform track.
        net.AddPropertyCurve<Gauge>("", new FloatCurve().Key(0f, 0f).Key(1f, 1f), static (g, v) => g.Fill = v);

        var go = new GameObject("Net");
        var frame = new GameObject("Frame", go.Transform);
        var clothGo = new GameObject("Cloth", frame.Transform);
        clothGo.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var gauge = go.AddComponent<Gauge>();
        var player = go.AddComponent<Anim>(a => { a.PlayAutomatically = false; a.AddClip(net); });
        // These frames show that nothing starts while PlayAutomatically is off; Play must then
        // find the clip by its own name.
        t.Frames(2);
        Assert.False(player.IsPlaying);

        Assert.True(player.Play("goal"));
        Assert.True(player.IsPlayingClip("goal"));
        t.Frames(15); // half of the 0.5-s clip
        Assert.Equal(1.5f, clothGo.Transform.LocalScale.Z, 3);
        Assert.Equal(45f, clothGo.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(new Vector3(0f, 1f, 0f), clothGo.Transform.LocalPosition); // position is not keyed
        Assert.Equal(0.5f, gauge.Fill, 3);

        // Stop neither rewinds nor resets: the last sampled value, 0.5, stays on the gauge.
        player.Stop(); // a rate button freezes the sweep where it is
        t.Frames(10);
        Assert.Equal(0.5f, gauge.Fill, 3);
        Assert.False(player.IsPlayingClip("goal"));
    }

    /// <summary>
    /// 90 frames are 1.5 s and 110 are 1.83 s, so only the longer PingPong run gets past 1.75.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 90, 2)]      // 0.25 and 1.25
    [InlineData(WrapMode.PingPong, 90, 1)]  // on the way back the pose at 0.25 comes at 1.75
    [InlineData(WrapMode.PingPong, 110, 2)]
    public void Events_follow_the_playhead_through_the_wrap(WrapMode mode, int frames, int waves)
    {
        using var t = new TestRuntime();
        // The event names a method, and the player calls it on a component of its own object, here
        // Gauge.Wave.
        var (go, _) = Rig(Slide().AddEvent(0.25f, "Wave"), mode);
        t.Frames(frames);
        Assert.Equal(waves, go.GetComponent<Gauge>()!.Waves);
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_the_playing_one_carries_on()
    {
        using var t = new TestRuntime();
        var (_, player) = Rig(Slide("dance_1", loop: true));
        t.Frames(1);
        // A failed Play returns false and logs the requested name, and it must not stop the
        // current clip first.
        Assert.False(player.Play("dance_9"));
        Assert.True(player.IsPlayingClip("dance_1"));
        Assert.Contains(t.Runtime.Logger.Recent, l => l.Contains("dance_9"));
    }

    [Fact]
    public void Legacy_clip_events_fire_once_per_loop_and_the_player_stops_at_time_scale_zero()
    {
        using var t = new TestRuntime();
        var clip = Slide(loop: true).AddEvent(0.5f, "Wave");
        var (go, _) = Rig(clip);
        var gauge = go.GetComponent<Gauge>()!;
        t.Frames(160); // 2.67 loops: 0.5, 1.5 and 2.5 crossed
        Assert.Equal(3, gauge.Waves);
        t.Runtime.Time.TimeScale = 0f;
        float x = go.Transform.LocalPosition.X;
        t.Frames(60);
        // Compared without tolerance, because at time scale zero the playhead must not move at
        // all.
        Assert.Equal(x, go.Transform.LocalPosition.X);
        Assert.Equal(3, gauge.Waves);
    }
}
