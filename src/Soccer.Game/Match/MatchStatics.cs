using Soccer.Game.Presentation;

namespace Soccer.Game.Match;

// The match's statics point at objects of one running game (the controller, the ball, the HUD and its
// panels) or hold the figures of the match last played; a new run starts them afresh, so nothing of a
// runtime that has gone can be reached from the next one.
public static class MatchStatics
{
    public static void ResetForNewRun()
    {
        GameStatsScript.ResetStatics();
        CoreGame.gameTime = 0;
        CoreGame.inGame = null;
        Ball.share = null;
        HudButtonListener.share = null;
        ScorerTimeHUD.share = null;
        GoalHud.share = null;
        GoalHud.teamName = GoalHud.flag = GoalHud.totalGoals = "";
        GoalReplayDirector.share = null;
        GoalReplayDirector.replayTimes = 0;
        MyGoalFX.share = null;
        CameraShake.myCameraShake = null;
        EntranceSceneManager.RandomOpponentShirt = 0;
        GroundTextures.TexturesNumber = 1;
        Camera_Script.state = Camera_Script.prev_state = Camera_Script.Camera_State.NORMAL;
        GoalKeeper.keeperThrow = false;
        Player.ResetTutorialClosing();
        PlayerLinks.ResetForNewRun();
    }
}
