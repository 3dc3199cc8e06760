namespace Soccer.Game.Presentation;

// The recording volume's twin, for scenes that place the other kind: the same start and stop.
public sealed class ReplayTrigger : Behaviour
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
