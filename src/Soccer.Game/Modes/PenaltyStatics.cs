namespace Soccer.Game.Modes;

// The shoot-out's statics point at one running game's scene; a new run starts them afresh.
public static class PenaltyStatics
{
    public static void ResetForNewRun()
    {
        PaneltyPlayerScript.ResetStatics();
        PaneltyGoal.ResetStatics();
        uTutorialManager.ResetStatics();
        paneltyShootListener.share = null;
        BallInPaneltyScene.share = null;
        GoalKeeperScript.gk = null;
    }
}
