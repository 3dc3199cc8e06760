namespace Soccer.Game.Match;

// The foul dialog: a free kick, a red card for the last toucher, or play on. It pauses the match
// while it is open and every button resumes it.
public sealed class FreeKickDialogListner : Behaviour
{
    public CoreGame? coreGame;

    protected override void Awake() => coreGame = CoreGame.inGame != null ? CoreGame.inGame : GameObject.FindObjectOfType<CoreGame>();

    protected override void Start() => Time.TimeScale = 0f;

    public void FreeKickButtonPressed()
    {
        var ball = Ball.share;
        var last = ball == null ? null : ball.lastBallOwner;
        var anim = last == null ? null : last.GetComponent<Animator>();
        if (coreGame != null && (anim == null || anim.GetCurrentAnimatorStateInfo(0).NormalizedTime < 0.5f))
        {
            coreGame.state = CoreGame.InGameState.FREE_KICK;
            PlayerLinks.SlideCheck = false;
        }
        Close();
    }

    /// <summary>Sends the last toucher off and gives the ball to the opponents' kick-off receiver.</summary>
    public void RedCardButtonClicked()
    {
        if (coreGame != null)
        {
            if (coreGame.lastTouched != null) coreGame.lastTouched.SetActive(false);
            var ball = Ball.share;
            if (ball != null && coreGame.passed_opponent != null) ball.owner = coreGame.passed_opponent.GameObject;
        }
        Close();
    }

    public void closeButtonClicked() => Close();

    private void Close()
    {
        Time.TimeScale = 1f;
        Destroy(Transform.Root.GameObject);
    }
}
