/*
 * Sets up what the replay tests work on: a recorder, a listener for its notifications, and a
 * rolling ball with a shadow as its child. ReplayScene builds these in its constructor and marks
 * the ball for recording. As the game runs, Roller moves the ball and ReplayListener notes what it
 * is told.
 */
using System.Numerics;
using Soccer.Engine.Rendering;
using Soccer.Engine.Replay;

namespace Soccer.Engine.Tests.Replay;

// Writes down the recorder's notifications in the order they arrive.
public sealed class ReplayListener : Behaviour
{
    public readonly List<string> Heard = new();
    public void OnReplayPlay() => Heard.Add("play");
    public void OnReplayStop() => Heard.Add("stop");
    public void OnReplayReady() => Heard.Add("ready");
}

// Moves its object along x at one unit a second of scaled time, like a ball in play.
public sealed class Roller : Behaviour
{
    protected override void Update() => Transform.Position += new Vector3(Time.DeltaTime, 0f, 0f);
}

internal sealed class ReplayScene
{
    public readonly ReplayRecorder Recorder;
    public readonly ReplayListener Listener;
    public readonly GameObject Ball;
    public readonly Roller Roller;

    public ReplayScene(float maxSeconds = 20f)
    {
        var rec = new GameObject("Recorder");
        Recorder = rec.AddComponent<ReplayRecorder>(r => r.MaxSeconds = maxSeconds);
        Listener = new GameObject("Director").AddComponent<ReplayListener>();
        Ball = new GameObject("Ball") { Tag = "Ball" };
        Ball.AddComponent<MeshRenderer>(m => m.Shape = PrimitiveShape.Sphere);
        Roller = Ball.AddComponent<Roller>();
        var shadow = new GameObject("Shadow", Ball.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        shadow.AddComponent<BlobShadow>();
        // Marked last, when the ball already has its renderer, mover and shadow child.
        Recorder.MarkForRecording(Ball);
    }

    /// <summary>
    /// Looked up by name at each call, so it follows copies that come and go, and is null when
    /// there is none.
    /// </summary>
    public GameObject? Copy => GameObject.Find("Ball (replay)");
}
