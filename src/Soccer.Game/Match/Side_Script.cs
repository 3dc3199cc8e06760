namespace Soccer.Game.Match;

// A touch line: the ball over it starts a throw-in; a footballer over it turns back.
public sealed class Side_Script : Behaviour
{
    public Ball? sphere;
    public Vector3 direction_throwin;
}
