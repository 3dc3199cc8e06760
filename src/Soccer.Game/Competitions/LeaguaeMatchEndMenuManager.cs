using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Squad;

namespace Soccer.Game.Competitions;

// The first league match-end screen, kept beside the current one: the coins count up, the last
// match leaves only the way out, next goes back to the league table, and it offers no replay.
public sealed class LeaguaeMatchEndMenuManager : UILeaguaeMatchEndMenuManager
{
    protected override void Awake()
    {
        base.Awake();
        if (coinsEarn != null && round != null)
            coinsEarn.GameObject.AddComponent<CountingLabelScript>(c => c.endingValue = round.Coins);
    }

    protected override void LeagueDecided()
    {
        if (nextButton != null) Destroy(nextButton);
        if (restartButton != null) Destroy(restartButton);
        nextButton = restartButton = null;
    }

    public override void nextMatchButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        GameStatsScript.resetStatsData();
        MenuManager.state = MenuManager.MenuState.LEAGUAE_MENU;
        MatchExit.LoadMainMenuScene();
    }

    // This screen never took coins for a replay; its confirmation does nothing.
    public override void AlertDialogDeductCoinsConfirmButonClicked() =>
        AlertDialogManager.Unsubscribe(AlertDialogDeductCoinsConfirmButonClicked);
}
