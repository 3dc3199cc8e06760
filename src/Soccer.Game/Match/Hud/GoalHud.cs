namespace Soccer.Game.Match;

// The goal banner: the scoring side's name, flag and goal count, filled in by the goal trigger
// through the statics before the banner is shown. A ball dial fills while it is up.
public sealed class GoalHud : Behaviour
{
    public Text? countryNameLabel, totalGoalsLabel;
    public Animator? Celebration;
    public GameObject? confetti;
    public Image? countryFlag;
    public Image? ball;
    public static string totalGoals = "";
    public static string flag = "";
    public static string teamName = "";
    public bool ballDial;
    public static GoalHud? share;

    /// <summary>The panel that pops in when the banner shows (the template's own animation).</summary>
    public GameObject? panel;

    private Tween? _popIn;
    private GameObject? _popInPanel;

    protected override void Start() => share = this;

    /// <summary>Makes the banner's pop-in with the HUD, stopped, so that the first goal plays it again
    /// as every later one does rather than making it in play.</summary>
    public void PreparePopIn()
    {
        if (panel == null) return;
        _popIn = Tween.Scale(panel, Vector3.One, 0.25f).SetEase(Ease.OutBack);
        _popIn.Kill();
        _popInPanel = panel;
    }

    protected override void OnEnable()
    {
        if (countryNameLabel != null) countryNameLabel.Value = teamName;
        if (totalGoalsLabel != null) totalGoalsLabel.Value = totalGoals;
        if (countryFlag != null) countryFlag.Sprite = Content.Art.FlagArt.For(flag);
        ballDial = true;
        if (confetti != null) confetti.SetActive(true);
        if (panel != null)
        {
            panel.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            // Every goal plays the same pop-in: the one of the last goal again, once it has ended.
            if (_popIn == null || !ReferenceEquals(_popInPanel, panel) || !_popIn.Replay())
            {
                _popIn = Tween.Scale(panel, Vector3.One, 0.25f).SetEase(Ease.OutBack);
                _popInPanel = panel;
            }
        }
        Invoke(nameof(GoalScored), 0.2f);
    }

    protected override void OnDisable()
    {
        ballDial = false;
        if (ball != null) ball.FillAmount = 0f;
        if (confetti != null) confetti.SetActive(false);
        CancelInvoke(nameof(GoalScored));
    }

    public void GoalScored()
    {
        if (Celebration != null) Celebration.SetTrigger("GoalScored");
    }

    /// <summary>The skip button's end of the banner animation.</summary>
    public void SkipGoalScored()
    {
        if (Celebration != null) Celebration.SetTrigger("SkipGoalScored");
    }

    protected override void Update()
    {
        if (ball == null) return;
        ball.FillAmount = ballDial ? ball.FillAmount + 1.5f * Time.DeltaTime : 0f;
    }
}
