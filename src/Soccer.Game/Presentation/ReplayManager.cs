namespace Soccer.Game.Presentation;

// The HUD's replay hooks. Replays are asked for through the recorder's buttons, so these stay empty.
public sealed class ReplayManager : Behaviour
{
    public void show() { }
    public void start() { }
    public void stop() { }
    public void pause() { }
    public void resume() { }
}
