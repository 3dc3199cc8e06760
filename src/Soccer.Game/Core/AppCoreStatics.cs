namespace Soccer.Game.Core;

// The front end's statics point at objects of one running game; a new run starts them afresh.
public static class AppCoreStatics
{
    public static void ResetForNewRun()
    {
        InstantiateMenuManager.ResetStatics();
        SoundEffectManager.ResetStatics();
        MenuManager.ResetStatics();
        FrontScreens.ResetStatics();
        AlertDialogManager.ResetStatics();
        MainMenuListener.ResetStatics();
        SettingMenu.ResetStatics();
        OutsideServices.ResetStatics();
        Squad.SelectEnemyPlayerScript.ResetStatics();
        Squad.FlagScript.ResetStatics();
        Squad.UiPlayerNameListMenu.ResetStatics();
        Squad.UiRegionTeamSelectionMenuListener.ResetStatics();
        Squad.InsufficientAmountDialogListener.ResetStatics();
        Squad.MatchFeeDialogListener.ResetStatics();
        Squad.LockBody.ResetStatics();
        Squad.UniformSelectionMenu.ResetStatics();
        Squad.BallSelectionMenu.ResetStatics();
        Squad.StadiumManager.ResetStatics();
        Competitions.CoreLevels.ResetStatics();
        Competitions.UiWorldMapMenuListener.ResetStatics();
        Competitions.wcGroupStage.ResetStatics();
        Competitions.TorunametManagerScript.ResetStatics();
        Modes.FreeKickStatics.ResetForNewRun();
        Modes.PenaltyStatics.ResetForNewRun();
    }
}
