using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Squad;

// The round-up panel of the match scene: "HALF TIME" with its continue into the second half, or
// "SUMMARY" at full time, whose continue leads on by game mode and result.
public sealed class RoundUpMenuListener : Behaviour
{
    public const string HalfTimeHeading = "HALF TIME";
    public const string SummaryHeading = "SUMMARY";

    public Text? totalPass, totalAttacks, totalGoals, totalDeaths;
    public Text? oTotalPass, oTotalAttacks, oTotalGoals, oTotalDeaths;
    public Text? ownTeamLabel, otherTeamLabel;
    public Image? team1Flag, team2Flag;
    public Text? currentRoundLabel;
    public GameObject? hud;
    public bool isHalfTime;
    public CoreGame? core;
    public GameObject? FG, vs, tem1, tem2, conti;

    /// <summary>
    /// Set by the first press and never cleared, as one panel serves a single continue.
    /// </summary>
    private bool _continued;

    // The parts' scale-in, made with the panel (see PrepareCascade).
    private MatchPanels.PreparedCascade? _cascade;

    /// <summary>Makes the opening scale-in of the parts set now, for a panel built ahead of its opening.</summary>
    public void PrepareCascade() => _cascade = MatchPanels.Prepare(0.1f, FG, vs, tem1, tem2, conti);

    protected override void Awake()
    {
        var cam = GameObject.FindWithTag("MainCamera");
        core = cam != null ? cam.GetComponent<CoreGame>() : null;
        core ??= CoreGame.inGame;
        var sounds = SoundEffectManager.mInstance;
        if (sounds != null) sounds.stopFinalTimeSound();
        if (core != null)
        {
            core.playedFinalSound = false;
            if (GameModeManager.mode != GameModeManager.GameMode.PENALTY) core.state = CoreGame.InGameState.BREAK_TIME;
        }

        GameConstants.loadMySelectedTeam();
        if (team1Flag != null) team1Flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        if (team2Flag != null) team2Flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team2Name);
        if (ownTeamLabel != null) ownTeamLabel.Value = HudScript.TeamCode(ControllerScript.team1Name);
        if (otherTeamLabel != null) otherTeamLabel.Value = HudScript.TeamCode(ControllerScript.team2Name);

        Show(totalPass, GameStatsScript.ownTeamPasses);
        Show(totalAttacks, GameStatsScript.ownTeamAttacks);
        Show(totalGoals, GameStatsScript.ownTeamGoals);
        Show(totalDeaths, GameStatsScript.totalOwnPlayerDeaths);
        Show(oTotalPass, GameStatsScript.otherTeamPasses);
        Show(oTotalAttacks, GameStatsScript.otherTeamAttacks);
        Show(oTotalGoals, GameStatsScript.otherTeamGoals);
        Show(oTotalDeaths, GameStatsScript.totalOpponentDeaths);

        if (sounds != null)
        {
            sounds.stopMatchBackgroundSound();
            sounds.playWhislteSound();
            sounds.playRoundUpSound();
        }
        hud = GameObject.FindWithTag("HUD");
        if (hud != null) hud.SetActive(false);

        isHalfTime = CoreGame.gameTime < 70;
        string heading;
        if (core != null && core.gameOver)
        {
            Time.TimeScale = 1f;
            heading = SummaryHeading;
        }
        else if (isHalfTime)
        {
            Time.TimeScale = 1f;
            heading = HalfTimeHeading;
            OutsideServices.ShowInterstitial();
        }
        else
        {
            heading = SummaryHeading;
            OutsideServices.ShowInterstitial();
        }
        if (currentRoundLabel != null)
        {
            currentRoundLabel.Value = heading;
            MatchPanels.RelocalizeUpper(currentRoundLabel);
        }

        if (_cascade != null) _cascade.Play();
        else MatchPanels.Cascade(0.1f, FG, vs, tem1, tem2, conti);
    }

    /// <summary>
    /// Continue takes the rectangle down on both paths, but the banner only on the way back to the
    /// pitch, so after a summary the banner is left to the next screen.
    /// </summary>
    protected override void OnEnable()
    {
        OutsideServices.ShowBanner();
        OutsideServices.ShowMediumRectangle();
    }

    private static void Show(Text? label, int value)
    {
        if (label != null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the panel shows the half-time break (rather than the summary).</summary>
    public bool ShowsHalfTime => isHalfTime && !(core != null && core.gameOver);

    public void continueButtonClicked()
    {
        // The panel goes at the end of the frame; a second press before then must not route twice.
        if (_continued) return;
        _continued = true;
        OutsideServices.HideMediumRectangle();
        Time.TimeScale = 1f;
        var root = Transform.Root.GameObject;

        if (ShowsHalfTime)
        {
            // Back to the pitch: the banner the panel brought must not stay over the second half.
            OutsideServices.HideBanner();
            if (core != null)
            {
                core.isHalfTime = true;
                core.SetupGameAfterHalf();
            }
            Destroy(root);
            if (hud != null) hud.SetActive(true);
            var sounds = SoundEffectManager.mInstance;
            if (sounds != null)
            {
                sounds.stopMenuBackgroundSound();
                sounds.playMatchBackgroundSound();
                sounds.playWhislteSound();
            }
            return;
        }

        var mode = GameModeManager.mode;
        var r = MatchExit.Registry;
        bool draw = GameStatsScript.ownTeamGoals == GameStatsScript.otherTeamGoals;
        bool won = GameConstants.winner == GameConstants.Winner.PLAYER || GameConstants.matchWin;
        if (draw && mode is GameModeManager.GameMode.QUICK_MATCH or GameModeManager.GameMode.WORLDCUP)
        {
            // The shoot-out starts its statistics afresh and its end screen counts only its own
            // kicks, so the drawn match's goals and passes reach the career here.
            GameConstants.recordTotalGoals(GameStatsScript.ownTempTeamGoals);
            GameConstants.recordTotalPasses(GameStatsScript.ownTeamPasses);
            MatchExit.LoadPenaltyScene();
        }
        else switch (mode)
        {
            case GameModeManager.GameMode.SUDDEN_DEATH:
                MatchPanels.Open(r?.matchendLeague ?? Content.Menus.KnockoutScreenTemplates.matchendLeague);
                break;
            case GameModeManager.GameMode.QUICK_MATCH:
            case GameModeManager.GameMode.WORLDMAP:
            case GameModeManager.GameMode.PENALTY:
                if (won) MatchPanels.Open(r?.CollectCoins ?? Content.Menus.CollectScreenTemplates.CollectCoins);
                else MatchPanels.Open(MatchPanels.matchendQuick);
                break;
            case GameModeManager.GameMode.WORLDCUP:
            case GameModeManager.GameMode.QUARTERFINAL:
                if (GameConstants.winner == GameConstants.Winner.PLAYER) MatchPanels.Open(r?.WCMatchCollectCoins ?? Content.Menus.CollectScreenTemplates.WCMatchCollectCoins);
                else MatchExit.OpenCupMatchEnd();
                break;
            case GameModeManager.GameMode.LEAGUE:
                MatchPanels.Open(r?.UILeagueSummary ?? Content.Menus.LeagueScreenTemplates.UILeagueSummary);
                break;
            case GameModeManager.GameMode.TOURNAMENT:
                // The simple summary is the tournament's way on: it leads to the tournament's own match end.
                MatchPanels.Open(MatchPanels.summaryPanel);
                break;
            default:
                // A match started straight from its scene has no mode of its own; it ends like a quick match.
                MatchPanels.Open(MatchPanels.matchendQuick);
                break;
        }
        Destroy(root);
    }
}
