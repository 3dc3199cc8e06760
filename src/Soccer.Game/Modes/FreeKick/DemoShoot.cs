/*
 * Prepares a turn by calling the reset of each free-kick component through its static share,
 * skipping those that are absent. AutoResetAfterShootFinish calls Reset after a verdict, and the
 * two click handlers call it directly. The wall setting lives here and is applied both when it
 * changes and at each new turn.
 */
namespace Soccer.Game.Modes;

// Sets up each new free kick: ball, slow motion, keeper, judge, wall and cameras in that order.
public sealed class DemoShoot : Behaviour
{
    public static DemoShoot share = null!;

    public bool _isWallKick;
    public int initialGKLevel;

    public static bool IsWallKick
    {
        get => share != null && share._isWallKick;
        set
        {
            // With no instance the value is dropped, so set it only after Awake has run.
            if (share == null) return;
            share._isWallKick = value;
            share.ApplyWall();
        }
    }

    protected override void Awake() => share = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(share, this)) share = null!;
    }

    public void Reset(bool random)
    {
        var ball = ShootAI.shareAI;
        // The ball goes first, since the wall and the cameras are placed from its position.
        if (ball != null)
        {
            if (random) ball.reset();
            else ball.reset(ball._ballPostitionX, ball._ballPostitionZ);
        }
        SlowMotion.share?.EndSlowMotion();
        GoalKeeperHorizontalFly.share?.reset();
        GoalKeeperInFlickSoccer.share?.reset();
        GoalDetermine.share?.reset();
        ApplyWall();
        CameraManager.share?.reset();
    }

    private void ApplyWall()
    {
        var wall = Wall.share;
        if (wall == null) return;
        wall._isWall = _isWallKick;
        wall.SetActiveWall(_isWallKick);
        if (_isWallKick && Shoot.share != null) wall.setWall(Shoot.share.Transform.Position);
    }

    public void OnClick_NewTurnRandomPosition() => Reset(true);
    public void OnClick_NewTurnSamePosition() => Reset(false);
}
