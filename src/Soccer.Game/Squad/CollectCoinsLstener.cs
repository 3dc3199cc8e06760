/*
 * Fills the result screen from the finished match and supplies the parts CollectScreen leaves
 * open: the amount, the next panel and the adverts to hide. The collect button and a paid video
 * both end in the inherited ContinueGame, which releases the adverts and then calls MoveOn, once.
 * OnEnable and OnDisable pair the reward subscription, so a closed screen no longer reacts to
 * videos.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Squad;

// The screen after a won quick match, challenge or penalty game: the win's coins, paid once by
// the collect button, or a rewarded video worth more; then the match-end panel.
public sealed class CollectCoinsLstener : CollectScreen
{
    public Text? coinLabel, winBonusLabel, team1Name, team2Name, goalLabel;
    public Image? team1flag, team2flag;
    public GameObject? FG, home, next;

    /// <summary>The doubled-reward button; hidden when no advert service could play the video.</summary>
    public GameObject? doubleRewardButton;

    protected override void OnEnable()
    {
        OutsideServices.RewardGiven += ContinueGame;
        OutsideServices.ShowBanner();
    }

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        GameConstants.loadMySelectedTeam();
        if (team1flag != null) team1flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        if (team2flag != null) team2flag.Sprite = Content.Art.FlagArt.For(ControllerScript.team2Name);
        if (team1Name != null) team1Name.Value = ControllerScript.team1Name;
        if (team2Name != null) team2Name.Value = ControllerScript.team2Name;
        int coins = GameConstants.CoinsEarnQuickMatchWin;
        if (coinLabel != null)
        {
            coinLabel.GameObject.AddComponent<UICountingLabel>(l => l.endingValue = coins);
            coinLabel.Value = coins.ToString(CultureInfo.InvariantCulture);
        }
        // Own goals come first, so a win by three to one reads "3 - 1".
        if (goalLabel != null)
            goalLabel.Value = GameStatsScript.ownTeamGoals.ToString(CultureInfo.InvariantCulture) + " - " +
                              GameStatsScript.otherTeamGoals.ToString(CultureInfo.InvariantCulture);
        if (doubleRewardButton != null && !OutsideServices.AdManagerPresent) doubleRewardButton.SetActive(false);
        MatchPanels.Cascade(0.1f, OutsideServices.ShowMediumRectangle, FG, home, next);
    }

    /// <summary>
    /// Awake shows this same value on the label; change both together or the screen promises a
    /// different sum from the one paid.
    /// </summary>
    protected override int CollectedCoins => GameConstants.CoinsEarnQuickMatchWin;

    /// <summary>
    /// The registry's quick panel is preferred, with the one on MatchPanels as fallback when it is
    /// null. Modes other than these three go to the cup's match end.
    /// </summary>
    protected override void MoveOn()
    {
        var mode = GameModeManager.mode;
        var r = MatchExit.Registry;
        if (mode is GameModeManager.GameMode.QUICK_MATCH or GameModeManager.GameMode.WORLDMAP or GameModeManager.GameMode.PENALTY)
            MatchPanels.Open(r?.matchendQuick ?? MatchPanels.matchendQuick);
        else
            MatchExit.OpenCupMatchEnd();
        Destroy(Transform.Root.GameObject);
    }

    /// <summary>
    /// ReleaseAdverts does nothing here if ContinueGame already ran it. ScreenClosing then disarms
    /// the doubled reward unless its video is still playing.
    /// </summary>
    protected override void OnDisable()
    {
        OutsideServices.RewardGiven -= ContinueGame;
        ReleaseAdverts();
        CoinRewards.ScreenClosing();
    }

    /// <summary>
    /// Covers both the banner from OnEnable and the rectangle handed to the cascade in Awake.
    /// </summary>
    protected override void HideAdverts()
    {
        OutsideServices.HideBanner();
        OutsideServices.HideMediumRectangle();
    }
}
