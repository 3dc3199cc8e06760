using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Game.Tests.Footballers;

// A user at the controls of the real match, through the stick and the ball's button fields: the
// controlled footballer runs at the ball, carries it at the goal it attacks, passes now and then
// and shoots within reach of the goal; kick-offs are taken at once.
internal sealed class UserAtControls : Behaviour
{
    public int passes, shots;
    private float _passClock;

    protected override void Update()
    {
        var ball = Ball.share;
        var core = CoreGame.inGame;
        if (ball == null || core == null) return;
        ball.pressiPhonePassButton = core.state == CoreGame.InGameState.PREPARE_TO_KICK_OFF;
        var controlled = ball.inputPlayer == null ? null : ball.inputPlayer.GetComponent<Player>();
        if (controlled == null || core.state != CoreGame.InGameState.PLAYING)
        {
            Stick(Vector3.Zero, core);
            return;
        }
        var me = controlled.Transform.Position;
        Vector3 target = ball.Transform.Position;
        if (controlled.OwnsBall && controlled.goalPosition != null)
        {
            target = controlled.goalPosition.Position;
            _passClock += Time.DeltaTime;
            if (Vector3.Distance(me, target) < 27f && controlled.state == Player.Player_State.CONTROLLING)
            {
                ball.playerPressing = controlled.GameObject;
                controlled.barPosition = 70f;
                ball.pressiPhoneShootButtonEnded = true;
                shots++;
            }
            else if (_passClock > 6f)
            {
                _passClock = 0f;
                ball.pressiPhonePassButton = true;
                passes++;
            }
        }
        Stick(target - me, core);
    }

    // The stick steers relative to the match camera.
    private static void Stick(Vector3 direction, CoreGame core)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-4f)
        {
            Input.SetVirtualAxis("Horizontal", 0f);
            Input.SetVirtualAxis("Vertical", 0f);
            return;
        }
        var d = Vector3.Normalize(direction);
        var r = core.Transform.Right with { Y = 0f };
        var f = core.Transform.Forward with { Y = 0f };
        Input.SetVirtualAxis("Horizontal", Vector3.Dot(d, Vector3.Normalize(r)));
        Input.SetVirtualAxis("Vertical", Vector3.Dot(d, Vector3.Normalize(f)));
    }
}
