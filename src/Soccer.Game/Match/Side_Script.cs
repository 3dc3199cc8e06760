namespace Soccer.Game.Match;

// A touch line: the ball over it starts a throw-in; a footballer over it turns back.
public sealed class Side_Script : Behaviour
{
    public Ball? sphere;
    public Vector3 direction_throwin;
    private CoreGame? _core;

    protected override void Start()
    {
        sphere = GameObject.FindObjectOfType<Ball>();
        var cam = GameObject.FindWithTag("MainCamera");
        _core = cam == null ? null : cam.GetComponent<CoreGame>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var core = _core;
        if (CoreGame.IsTrainingMode || core == null || core.state != CoreGame.InGameState.PLAYING) return;
        // The ball runs on for a moment after a goal; that is not a ball out of play.
        if (core.isGoalScored) return;
        var go = other.GameObject;

        if (go.CompareTag("PlayerTeam1") || go.CompareTag("OponentTeam"))
        {
            if (sphere != null && sphere.owner == go) return;
            go.GetComponent<Player>()?.SetState(Player.Player_State.GO_ORIGIN);
            return;
        }
        if (!go.CompareTag("Ball")) return;

        core.sideTrigger = true;
        MatchLinks.Sounds?.playWhislteSound();
        if (sphere != null) sphere.owner = null;
        core.timeToChangeState = 2f;
        core.state = CoreGame.InGameState.THROW_IN;
        core.SetPlayerState(Player.Player_State.GO_ORIGIN);
        core.positionSide = go.Transform.Position;
    }
}
