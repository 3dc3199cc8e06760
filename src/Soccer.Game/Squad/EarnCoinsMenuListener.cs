using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The earn-coins screen the header's coin button opens ("Menus/EarnCoinsMenu"): a rewarded video
// and the way back to the mode menu.
public sealed class EarnCoinsMenuListener : Behaviour
{
    public const string ResourcePath = "Menus/EarnCoinsMenu";

    /// <summary>
    /// The video is marked as a shortage video before it is asked for, so it pays the shortage's
    /// coins rather than whatever reward was pending from an earlier screen.
    /// </summary>
    public void ShowRewardVideo()
    {
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.Insufficient;
        OutsideServices.ShowRewardedVideo();
    }

    /// <summary>False when it was opened over a screen that is still there, which the way back uncovers.</summary>
    public bool reopensModeMenu = true;

    // The screens it was opened over: hidden while it is up, since their titles and cards would
    // show through its veil and run into its own, and shown again by the way back.
    private readonly List<GameObject> _covered = new();

    public void Cover(List<GameObject> screens)
    {
        foreach (var s in screens)
        {
            if (!s.ActiveSelf) continue;
            s.SetActive(false);
            _covered.Add(s);
        }
    }

    public void backButtonClicked()
    {
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        if (reopensModeMenu) ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);
        else
        {
            foreach (var s in _covered)
                if (s != null) s.SetActive(true);
            _covered.Clear();
            Destroy(Transform.Root.GameObject);
        }
    }
}
