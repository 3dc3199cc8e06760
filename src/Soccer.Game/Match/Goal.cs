namespace Soccer.Game.Match;

// A goal mouth. Which goal it is follows from the keeper guarding it, so half time only swaps keepers.
public sealed class Goal : Behaviour
{
    public Ball? Ball;
    public GameObject? goalKeeper;
    public CoreGame? ingame;
    public object? red;
    public GameObject? goalLabel;
    public Vector3[]? arrayOriginalVertices;
    public GameObject? gameplayHud, goalHud;

    public void changeState() { }
    public void enableCollider() { }
    public void wait() { }
    public void replaySplash() { }
}
