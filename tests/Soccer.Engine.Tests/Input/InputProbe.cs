using Soccer.Engine.Controls;

namespace Soccer.Engine.Tests.Input;

// Samples what the game would read in Update, one entry per frame.
public sealed class InputProbe : Behaviour
{
    public Func<string>? Sample;
    public readonly List<string> Frames = new();

    protected override void Update() => Frames.Add(Sample?.Invoke() ?? "");
}

// A runtime with one probe object, and helpers that write device state and step a frame.
public sealed class InputFixture : IDisposable
{
    public TestRuntime T { get; } = new();
    public InputProbe Probe { get; private set; } = null!;
    public InputState State => T.Runtime.Input;

    public InputFixture(Func<InputState, string> sample)
    {
        T.LoadScene("input", () => Probe = new GameObject("probe").AddComponent<InputProbe>());
        Probe.Sample = () => sample(State);
        T.Frames(1);
        Probe.Frames.Clear();
    }

    public void Frame(Action<InputState>? write = null)
    {
        write?.Invoke(State);
        T.Frames(1);
    }

    public string Last => Probe.Frames[^1];

    public void Dispose() => T.Dispose();
}
