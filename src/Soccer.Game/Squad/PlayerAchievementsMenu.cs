/*
 * Start fills the labels and sliders from the figures GameConstants holds and turns the win rate
 * into a target number of bar steps. Update then takes one step a frame until the target is met,
 * and after that only listens for Escape. Separately, OnEnable shrinks the panels to nothing and
 * scales them in one after another, each tween's completion starting the next. Labels, sliders and
 * panels may be null and are then skipped.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The career screen: matches won and played with a win-rate bar that climbs to its value, goals,
// passes, challenges, and the possession, passing and attack figures of the last match ended.
// It only reads the stored statistics.
public sealed class PlayerAchievementsMenu : Behaviour
{
    public const string HelpText =
        "Progress tracker lets you find out your over all progress. * 1 Star rewarded when your win percentage is 30%. ** 2 Stars are rewarded for 50%.  *** 3 Stars for 100%";

    // The bar climbs half a percent a frame.
    public const float BarStep = 0.005f;

    public Text? totalMatchesWonLabel, totalMatchesPlayedLabel, winRateLabel, challengesLabel, totalGoalsLabel, totalPassLabel, percentageSliderLabel;
    public Slider? progressSlider, Possession, Passing, Attacking;
    public Text? PossessionPercentage, PassingPercentage, AttackingPercentage;
    public AudioClip? progressIncreaseSound;
    /// <summary>
    /// In percent, not a fraction, and left unclamped: 5 wins over 4 matches played gives 125. Only
    /// the bar's target is held between 0 and 1.
    /// </summary>
    public float winPercentage;
    public bool isSoundEnabled;
    public MenuManager? menuManager;
    public GameObject? overall, staticts, atributes, a1, a2, a3, a4, b1, b2, b3, back;

    /// <summary>
    /// Counting whole steps keeps float error from piling up over the climb.
    /// </summary>
    private int _steps;
    /// <summary>
    /// Where the climb ends, from 0 to 200; Start fixes it.
    /// </summary>
    private int _targetSteps;
    /// <summary>
    /// Latched on the first frame with no step left to take, so the audio source is looked up and
    /// destroyed only once.
    /// </summary>
    private bool _risen;

    protected override void Start()
    {
        // Kept in a field because OnDestroy switches the same camera object off again.
        menuManager = GameObject.FindObjectOfType<MenuManager>();
        if (menuManager != null && menuManager.uiPlayerCamera != null) menuManager.uiPlayerCamera.SetActive(true);
        isSoundEnabled = ControllerScript.isSoundOn();
        SetSlider(progressSlider, 0f);

        int won = GameConstants.totalNumberOfMatchesWon();
        int played = GameConstants.totalNumberOfMatchesPlayed();
        // With no matches played the rate would be a division by zero, so the match figures are
        // written as zeros instead.
        if (played <= 0)
        {
            winPercentage = 0f;
            Show(totalMatchesWonLabel, "0");
            Show(totalMatchesPlayedLabel, "0");
            Show(totalGoalsLabel, "0");
            Show(winRateLabel, "0%");
            SetSlider(Possession, 0f);
            SetSlider(Passing, 0f);
            SetSlider(Attacking, 0f);
            Show(PossessionPercentage, "0");
            Show(PassingPercentage, "0");
            Show(AttackingPercentage, "0");
        }
        else
        {
            // The cast forces a float division: 3 won of 4 played gives 0.75 and so 75, where
            // whole-number division would give 0.
            winPercentage = won / (float)played * 100f;
            Show(totalMatchesWonLabel, Whole(won));
            Show(totalMatchesPlayedLabel, Whole(played));
            Show(totalGoalsLabel, Whole(GameConstants.totalNumberOfGoals()));
            SetSlider(Possession, GameConstants.getPossession());
            SetSlider(Passing, GameConstants.getPassing());
            SetSlider(Attacking, GameConstants.getAttackSlider());
            Show(PossessionPercentage, Percent(GameConstants.getPossessionPercentage()));
            Show(PassingPercentage, Percent(GameConstants.getPassingPercentage()));
            Show(AttackingPercentage, Percent(GameConstants.getAttackPercentage()));
        }
        // Outside the branch because challenges and passes are read apart from the matches played
        // and show even when that count is zero.
        Show(challengesLabel, Whole(GameConstants.getTotalWinsChallenges()) + "/" + Whole(GameConstants.getTotalPlayedChallenges()));
        Show(totalPassLabel, Whole(GameConstants.totalNumberOfPasses()));

        // Shoot-out and challenge wins count as wins but not as matches played, so the rate can
        // pass 100; the bar stops full instead of climbing for ever.
        float target = float.IsFinite(winPercentage) ? Math.Clamp(winPercentage / 100f, 0f, 1f) : 0f;
        // A rate of 75 gives 0.75 / 0.005 = 150 steps; the small subtraction keeps a quotient a
        // hair above 150 from rounding up to 151. A rate between steps rounds up: 1 win in 3 gives
        // 66.67, so 67 steps.
        _targetSteps = (int)MathF.Ceiling(target / BarStep - 1e-4f);
    }

    protected override void Update()
    {
        // Escape leaves for the welcome screen, unless the help card is up and takes it first.
        if (Input.GetButtonDown(InputBindings.Cancel) && GameObject.FindObjectOfType<AlertDialogManager>() == null)
        {
            backButtonClicked();
            return;
        }
        if (_risen) return;
        if (_steps < _targetSteps)
        {
            _steps++;
            // Counted in whole steps so 150 steps are exactly 0.75, and the labels say 75%.
            float v = _steps / (1f / BarStep);
            SetSlider(progressSlider, v);
            // Two steps make one percent and the division drops an odd half: step 67 puts the bar
            // at 0.335 and shows 33%. The highest step, 200, gives 100, the last slot of
            // PercentTexts.
            string pc = PercentLabel(_steps / 2);
            Show(percentageSliderLabel, pc);
            Show(winRateLabel, pc);
            return;
        }
        _risen = true;
        // The audio source goes once the climb is over, so its sound does not outlast the bar.
        var rising = GetComponent<AudioSource>();
        if (rising != null) Destroy(rising);
    }

    /// <summary>The win-rate bar's value as shown.</summary>
    public float ProgressValue => progressSlider != null ? progressSlider.Value : _steps * BarStep;

    /// <summary>
    /// Also reached by Escape. ExtrabuttonClicked leads to the same screen but leaves the menu
    /// state alone.
    /// </summary>
    public void backButtonClicked()
    {
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        OpenWelcome();
    }

    public void ExtrabuttonClicked() => OpenWelcome();

    /// <summary>
    /// Destroying the root takes down the whole hierarchy this component sits in, not just its own
    /// object.
    /// </summary>
    private void OpenWelcome()
    {
        var r = InstantiateMenuManager.Registry;
        if (r != null) InstantiateMenuManager.Open(r.welcomeMenu);
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>
    /// The dialog takes its text and close button through static fields, so they are set before it
    /// opens.
    /// </summary>
    public void progressBarHelpButton()
    {
        AlertDialogManager.descriptionText = HelpText;
        AlertDialogManager.enableCloseButton = true;
        var r = InstantiateMenuManager.Registry;
        if (r != null) InstantiateMenuManager.Open(r.alertMenu);
    }

    public void OpenPenal() => ScaleIn(overall, () => openStaticts());

    public void openStaticts() => ScaleIn(staticts, OpenAtributes);

    /// <summary>
    /// Here the single file splits: both columns run side by side. With all parts present, three
    /// panels and then four parts at 0.2 s each take about 1.4 s.
    /// </summary>
    public void OpenAtributes() => ScaleIn(atributes, () =>
    {
        Chain(0, a1, a2, a3, a4);
        Chain(0, b1, b2, b3, back);
    });

    protected override void OnEnable()
    {
        // Shrinking comes before the chain starts, or parts still at full size would show ahead of
        // their turn.
        foreach (var p in Parts) if (p != null) p.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        OpenPenal();
    }

    protected override void OnDisable()
    {
        foreach (var p in new[] { overall, staticts, atributes })
            if (p != null) Tween.Scale(p, Vector3.One, 0.1f);
        foreach (var p in new[] { a1, a2, a3, a4, b1, b2, b3, back })
            if (p != null) Tween.Scale(p, new Vector3(0f, 0f, 1f), 0.1f);
    }

    protected override void OnDestroy()
    {
        // Undoes the switch-on in Start; without it the camera object would stay active after the
        // screen is gone.
        if (menuManager != null && menuManager.uiPlayerCamera != null) menuManager.uiPlayerCamera.SetActive(false);
    }

    private GameObject?[] Parts => new[] { overall, staticts, atributes, a1, a2, a3, a4, b1, b2, b3, back };

    /// <summary>
    /// A missing part calls on at once, so a gap in the wiring does not hold back the parts after
    /// it. Unscaled time keeps the reveal moving when game time is stopped.
    /// </summary>
    private static void ScaleIn(GameObject? part, Action then)
    {
        if (part == null)
        {
            then();
            return;
        }
        Tween.Scale(part, Vector3.One, 0.2f).SetUnscaled().SetEase(Ease.OutBack).OnComplete(then);
    }

    /// <summary>
    /// Calls itself from each part's completion, so a part starts only when the one before has
    /// finished; running past the last index ends the chain.
    /// </summary>
    private static void Chain(int i, params GameObject?[] parts)
    {
        if (i >= parts.Length) return;
        ScaleIn(parts[i], () => Chain(i + 1, parts));
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored percentage with two decimals: 12.5 shows "12.50 %".</summary>
    public static string Percent(float value) =>
        (float.IsFinite(value) ? value : 0f).ToString("F2", CultureInfo.InvariantCulture) + " %";

    /// <summary>
    /// Filled on first use and shared by all instances, so the climb does not build a new string
    /// every frame.
    /// </summary>
    private static readonly string?[] PercentTexts = new string?[101];

    private static string PercentLabel(int pc) => PercentTexts[pc] ??= Whole(pc) + "%";

    private static void Show(Text? label, string text)
    {
        if (label != null) label.Value = text;
    }

    /// <summary>
    /// NaN and infinity become 0; finite values pass through without a range check.
    /// </summary>
    private static void SetSlider(Slider? s, float v)
    {
        if (s != null) s.Value = float.IsFinite(v) ? v : 0f;
    }
}
