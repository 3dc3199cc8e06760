namespace Soccer.Game.Presentation;

// The recorder's buttons; the replay button is how a replay is asked for.
public sealed class ReplayRecorderButtons : Behaviour
{
    public void onClick_StartRecording() => ReplayRecorder.Current?.StartRecording();

    public void onClick_EndRecording() => ReplayRecorder.Current?.StopRecording();

    public void onClick_PlayRecording() => ReplayRecorder.Current?.PlayReplay(true, false, true);
}
