/*
 * Gives possession to a user footballer who touches a loose ball in open play while it moves
 * slower than 2. Start caches the ball and its body, and OnTriggerEnter writes Ball.owner
 * directly.
 */
namespace Soccer.Game.Match;

// A slow loose ball rolling into a user footballer becomes his.
public sealed class BallTrigger : Behaviour
{
    private Ball? _ball;
    private Rigidbody? _body;

    protected override void Start()
    {
        // The ball above this trigger is preferred; the scene search is the fallback.
        _ball = GetComponentInParent<Ball>() ?? GameObject.FindObjectOfType<Ball>();
        _body = _ball == null ? null : _ball.GetComponent<Rigidbody>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = _ball;
        var core = CoreGame.inGame;
        if (ball == null || core == null || core.state != CoreGame.InGameState.PLAYING) return;
        if (ball.owner != null || !other.GameObject.CompareTag("PlayerTeam1")) return;
        // A ball without a body skips the speed test.
        if (_body != null && _body.Velocity.Length() >= 2f) return;
        ball.owner = other.GameObject;
    }
}
