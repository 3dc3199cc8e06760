/*
 * Fills a result screen with both sides' flags and names, the score and the coin amount, and
 * supplies the win-specific parts of CollectScreen. Awake sets up the display once, while OnEnable
 * and OnDisable pair the reward subscription and adverts with the time the screen is active. The
 * overrides give the base class the amount, the way onward and the adverts to hide.
 */
using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Squad;

// The screen after a won world-cup match: the amount it shows, paid once by the collect button,
// or a rewarded video worth more; then the cup's match-end screen.
public sealed class WCollectCoins : CollectScreen
{
    public const string WinnerTerm = "WINNER";

    public Image? team1Sprite, team2Sprite;
    public Text? GoalLabel, coinsEarn, bonusLabel, team1Label, team2Label;
    public GameObject? FG, home, next;

    /// <summary>The doubled-reward button; hidden when no advert service could play the video.</summary>
    public GameObject? doubleRewardButton;

    protected override void OnEnable()
    {
        // RewardGiven is static, so OnDisable must remove this same handler; otherwise a later
        // reward would still call this closed screen.
        OutsideServices.RewardGiven += ContinueGame;
        OutsideServices.ShowBanner();
        OutsideServices.ShowMediumRectangle();
    }

    protected override void Awake()
    {
        // Runs before the flags and labels below, which read team1Name.
        GameConstants.loadMySelectedTeam();
        if (team1Sprite != null) team1Sprite.Sprite = Content.Art.FlagArt.For(ControllerScript.team1Name);
        if (team2Sprite != null) team2Sprite.Sprite = Content.Art.FlagArt.For(ControllerScript.team2Name);
        if (team1Label != null) team1Label.Value = ControllerScript.team1Name;
        if (team2Label != null) team2Label.Value = ControllerScript.team2Name;
        // Own goals come first: 3 scored and 1 conceded shows "3-1".
        if (GoalLabel != null)
            GoalLabel.Value = GameStatsScript.ownTeamGoals.ToString(CultureInfo.InvariantCulture) + "-" +
                              GameStatsScript.otherTeamGoals.ToString(CultureInfo.InvariantCulture);
        if (bonusLabel != null)
        {
            bonusLabel.Value = WinnerTerm;
            TextLocalization.Relocalize(bonusLabel);
        }
        if (coinsEarn != null) coinsEarn.Value = GameConstants.coinsEarnWCMatchWin.ToString(CultureInfo.InvariantCulture);
        if (doubleRewardButton != null && !OutsideServices.AdManagerPresent) doubleRewardButton.SetActive(false);
        MatchPanels.Cascade(0.2f, FG, home, next);
    }

    /// <summary>
    /// Must stay the same constant Awake writes to coinsEarn, or the amount shown and the amount
    /// reported differ.
    /// </summary>
    protected override int CollectedCoins => GameConstants.coinsEarnWCMatchWin;

    protected override void MoveOn()
    {
        Destroy(Transform.Root.GameObject);
        MatchExit.OpenCupMatchEnd();
    }

    protected override void OnDisable()
    {
        OutsideServices.RewardGiven -= ContinueGame;
        ReleaseAdverts();
        CoinRewards.ScreenClosing();
    }

    protected override void HideAdverts()
    {
        OutsideServices.RemoveBanner();
        OutsideServices.RemoveMediumRectangle();
    }
}
