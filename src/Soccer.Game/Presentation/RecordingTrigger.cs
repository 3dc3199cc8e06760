namespace Soccer.Game.Presentation;

// A recording volume: play is recorded while the ball is inside it.
public sealed class RecordingTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Ball")) ReplayRecorder.Current?.StartRecording();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Ball")) ReplayRecorder.Current?.StopRecording();
    }
}
