namespace Soccer.Game.Presentation;

// The dancers by the pitch all dance the same routine, drawn when the scene opens.
public sealed class DancingGirlsManager : Behaviour
{
    /// <summary>The routine drawn, 1 to 3.</summary>
    public int Routine { get; private set; }

    protected override void Start()
    {
        Routine = Rand.RangeInclusive(1, 3);
        string clip = "dance_" + Routine;
        foreach (var child in Transform.Children)
            child.GameObject.GetComponent<Animation>()?.Play(clip);
    }
}
