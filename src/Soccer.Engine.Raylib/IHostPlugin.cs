namespace Soccer.Engine.Raylib;

// A facility of the window host: input polling, audio output, UI drawing, each in its own file.
// BeforeFrame runs before the runtime's frame (poll devices into the runtime), Draw runs inside
// the frame's drawing in ascending Order after the 3D pass, AfterFrame after the frame.
// PrepareView runs first in each frame's drawing: a plugin that draws builds what it will draw
// and says whether, and where, that differs from the last frame it drew; when no camera draws,
// the host keeps the last picture, or draws again only the part that changed.
public interface IHostPlugin : IDisposable
{
    int Order => 0;
    void Start(RaylibHost host) { }
    void BeforeFrame(RaylibHost host) { }
    ViewChange PrepareView(RaylibHost host) => ViewChange.None;
    void Draw(RaylibHost host) { }
    void AfterFrame(RaylibHost host) { }
    void IDisposable.Dispose() { }
}
