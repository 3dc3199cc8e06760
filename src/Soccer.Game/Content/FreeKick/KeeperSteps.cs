using Soccer.Game.Modes;

namespace Soccer.Game.Content.FreeKick;

// The user's keeper walks while an arrow (on screen, on the keyboard or on the pad) is held.
// Seen from behind the goal the screen's left is larger x, which is the keeper's left.
public sealed class KeeperSteps : Behaviour
{
    public GoalKeeperHorizontalFly? fly;
    private bool _buttonHeld;

    public static void Hold(GoalKeeperHorizontalFly fly, bool toScreenLeft)
    {
        fly.fingerDown = true;
        if (toScreenLeft) fly.MoveGKToLeft(); else fly.MoveGKToRight();
        var steps = fly.GameObject == null ? null : GameObject.FindObjectOfType<KeeperSteps>();
        if (steps != null) steps._buttonHeld = true;
    }

    public static void Release(GoalKeeperHorizontalFly fly)
    {
        fly.fingerDown = false;
        var steps = GameObject.FindObjectOfType<KeeperSteps>();
        if (steps != null) steps._buttonHeld = false;
    }

    protected override void Update()
    {
        if (fly == null || _buttonHeld || fly.IsAIControl) return;
        float axis = Input.GetAxis("Horizontal");
        if (axis < -0.3f) { fly.fingerDown = true; fly.MoveGKToLeft(); }
        else if (axis > 0.3f) { fly.fingerDown = true; fly.MoveGKToRight(); }
        else fly.fingerDown = false;
    }
}
