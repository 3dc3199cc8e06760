namespace Soccer.Game.Modes;

// The free-kick kit's statics point at one scene's objects and carry its events; a new run
// starts them empty.
public static class FreeKickStatics
{
    public static void ResetForNewRun()
    {
        Shoot.ResetStatics();
        ShootAI.ResetStatics();
        GoalDetermine.ResetStatics();
        FreeKickManager.ResetStatics();
        GoalKeeperInFlickSoccer.ResetStatics();
        GoalKeeperHorizontalFly.ResetStatics();
        GoalKeeperLevel.ResetStatics();
        SwitchCamera.ResetStatics();
        CameraManager.ResetStatics();
        SlowMotion.ResetStatics();
        SoundManager.ResetStatics();
        RunAfter.ResetStatics();
        BallTarget.share = null!;
        GoalKeeperClone.share = null!;
        DemoShoot.share = null!;
        Wall.share = null!;
        GoalKeeperRootMotion.share = null!;
    }
}
