namespace Soccer.Engine.Raylib;

// A facility of the window host: input polling, audio output, UI drawing, each in its own file.
// BeforeFrame runs before the runtime's frame (poll devices into the runtime), Draw runs inside
// the frame's drawing in ascending Order after the 3D pass, AfterFrame after the frame.
public interface IHostPlugin : IDisposable
{
    int Order => 0;
    void Start(RaylibHost host) { }
    void BeforeFrame(RaylibHost host) { }
    void Draw(RaylibHost host) { }
    void AfterFrame(RaylibHost host) { }
    void IDisposable.Dispose() { }
}
