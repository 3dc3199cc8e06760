namespace Soccer.Game.Core;

// The game's statics point at objects of one running game or carry its choices; a new run starts them afresh.
public static class AppCoreStatics
{
    public static void ResetForNewRun()
    {
        // The hand-over between screens (chosen side, continent, level, mode, last result) belongs to
        // one run too: a second run in the same process must not open on the first one's choices.
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        GameModeManager.ResetStatics();
        Match.MatchStatics.ResetForNewRun();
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
