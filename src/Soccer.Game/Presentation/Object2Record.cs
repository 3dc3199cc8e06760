namespace Soccer.Game.Presentation;

// Marks its object, with everything below it, for the replay recorder.
public sealed class Object2Record : Behaviour
{
    protected override void Start()
    {
        var recorder = ReplayRecorder.Current;
        if (recorder == null) Log.Warn($"No replay recorder in the scene; '{GameObject.Name}' is not recorded");
        else recorder.MarkForRecording(GameObject);
    }
}
