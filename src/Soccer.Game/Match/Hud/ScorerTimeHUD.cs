using Soccer.Game.Core;

namespace Soccer.Game.Match;

// The match clock. It runs only in open play once the intro's play button has been pressed, and
// writes the whole minutes to CoreGame.gameTime, which the controller reads for half and full time.
public sealed class ScorerTimeHUD : Behaviour
{
    public const int MinTimeFactorSetting = 1;
    public const int MaxTimeFactorSetting = 6;

    public float timeMatch;
    public int minutes, seconds;
    public float TRANSFORM_TIME = 5f;
    public CoreGame? inGame;
    public Image? timeSlider;
    public Text? thisText;
    public int timeFactor = 1;
    public static ScorerTimeHUD? share;

    private int _shownMinutes = -1, _shownSeconds = -1;

    protected override void Awake()
    {
        share = this;
        thisText ??= GetComponent<Text>();
    }

    protected override void Start()
    {
        inGame = CoreGame.inGame != null ? CoreGame.inGame : GameObject.FindObjectOfType<CoreGame>();
        if (GameModeManager.mode == GameModeManager.GameMode.WORLDMAP) MatchLinks.StartChallengeClock?.Invoke(this);
        timeFactor = 13 - 2 * TimeFactorSetting();
        Refresh();
    }

    /// <summary>The stored match length, 1 to 6; anything else would stop or reverse the clock.</summary>
    public static int TimeFactorSetting()
    {
        int f = ControllerScript.getGamePlayTimeFactor();
        if (f is >= MinTimeFactorSetting and <= MaxTimeFactorSetting) return f;
        int safe = Math.Clamp(f, MinTimeFactorSetting, MaxTimeFactorSetting);
        Log.Warn($"Match length setting {f} is out of range; using {safe}");
        return safe;
    }

    protected override void Update()
    {
        var core = inGame;
        if (core != null && core.shouldKickOffNow && core.state == CoreGame.InGameState.PLAYING)
            timeMatch += Time.DeltaTime * TRANSFORM_TIME * timeFactor;
        Refresh();
    }

    private void Refresh()
    {
        int t = (int)(timeMatch * 100f);
        minutes = t / 6000;
        seconds = t % 6000 / 100;
        if (timeSlider != null) timeSlider.FillAmount = minutes / 90f;
        CoreGame.gameTime = minutes;
        if (thisText != null && (minutes != _shownMinutes || seconds != _shownSeconds))
        {
            _shownMinutes = minutes;
            _shownSeconds = seconds;
            thisText.Value = ClockText.Of(minutes, seconds);
        }
    }
}
