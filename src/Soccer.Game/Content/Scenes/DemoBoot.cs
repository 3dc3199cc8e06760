namespace Soccer.Game.Content.Scenes;

// Sits on the demo's kicker and hears the shot clip's contact event, so the ball leaves at the
// frame the drawn boot meets it.
public sealed class DemoBoot : Behaviour
{
    public DemoShot? shot;

    public void _eventShoot()
    {
        if (shot != null) shot.Strike();
    }
}
