namespace Soccer.Game.Match;

// A goal line: the ball over it starts a corner or a goal kick; a footballer over it turns back.
public sealed class Corner_Script : Behaviour
{
    public Transform? downPosition, upPosition;
    public GameObject? area;
    public Transform? point_goalkick;
    public GameObject? goalKeeper;
    public CoreGame? coreGame;
    public Ball? sphere;
}
