namespace Soccer.Game.Match;

// A goal-direction marker. The one that lies over the goal the user attacks notices that goal's
// trigger, and shows itself for four seconds whenever the marker group is switched on for one of
// the user's kick-offs.
public sealed class GoalIndicator : Behaviour
{
    public bool shouldShow;
    public GameObject? child;
    public CoreGame? core;

    protected override void Awake() => core ??= CoreGame.inGame != null ? CoreGame.inGame : GameObject.FindObjectOfType<CoreGame>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Goal_Trigger_Opponent")) shouldShow = true;
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(nameof(ShowMarker), 0.5f);
    }

    public void ShowMarker()
    {
        SetShown(shouldShow);
        Invoke(nameof(HideMarker), 4f);
    }

    public void HideMarker()
    {
        SetShown(false);
        shouldShow = false;
        var c = core ?? CoreGame.inGame;
        if (c != null && c.goalIndicators != null) c.goalIndicators.SetActive(false);
    }

    private void SetShown(bool on)
    {
        var r = child == null ? null : child.GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = on;
    }
}
