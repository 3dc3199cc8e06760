using Soccer.Game.Competitions;
using Soccer.Game.Content.Art;
using Soccer.Game.Content.Match;
using Soccer.Game.Core;
using Soccer.Game.Squad;

namespace Soccer.Game.Modes;

// Whose kick comes next and how the series ends. Save-only and shoot-only series count five
// kicks from five; the mixed series alternates user and computer for ten kicks.
public sealed partial class GoalKeeperInFlickSoccer
{
    public int turnCount;
    public int _count = 1;
    public int maxTurns = 5;
    public Text? myGoal, oponentGoal;
    public bool ShotRunning { get; private set; }
    /// <summary>The series has its result; nothing more is kicked or counted.</summary>
    public bool IsFinalized => _finalized;
    private bool _finalized;

    public const float NextTurnDelay = 3f, FinalizeDelay = 2f, ComputerShotDelay = 2f, EndPanelDelay = 0.1f;

    private void StartTurns()
    {
        var m = FreeKickManager.share;
        if (m != null) DressKits(m, userShoots: true);
        Shoot.EventShoot += eventShootBegin;
        GoalDetermine.EventFinishShoot += eventShootFinish;
    }

    private void StopTurns()
    {
        Shoot.EventShoot -= eventShootBegin;
        GoalDetermine.EventFinishShoot -= eventShootFinish;
    }

    public void eventShootBegin()
    {
        OnShotBegins();
        ShotRunning = true;
    }

    public void eventShootFinish(bool isGoal, _Area area)
    {
        OnShotEnds();
        ShotRunning = false;
        if (_finalized) return;
        var m = FreeKickManager.share;
        if (m != null && m.state == FreeKickManager.FreeKickState.ShootAndSave)
        {
            Invoke(turnCount > 8 ? nameof(Finalized) : nameof(nextTurn), NextTurnDelay);
            return;
        }
        turnCount++;
        if (turnCount > 9 && !GameConstants.matchWin) Invoke(nameof(Finalized), FinalizeDelay);
    }

    public void nextTurn()
    {
        turnCount++;
        var m = FreeKickManager.share;
        var fly = GoalKeeperHorizontalFly.share;
        bool computer = _count % 2 == 1;
        if (m != null) DressKits(m, userShoots: !computer);
        if (fly != null) fly.IsAIControl = !computer;
        SwitchCamera.IsFront = !computer;
        // The next kick may already wait at the ball: its swipe follows whose kick it now is.
        Shoot.share?.ArmTouchForTurn();
        if (computer) Invoke(nameof(DoShootAI), ComputerShotDelay);
        _count++;
        m?.ShowTurnControls();
    }

    public void DoShootAI()
    {
        var kicker = FreeKickManager.share?.playerKick;
        var anim = kicker == null ? null : kicker.GetComponent<Animator>();
        if (anim != null) anim.Speed = 1f;
        ShootAI.shareAI?.shoot(ShootAI.Direction.Both, 0.4f, 0.4f);
    }

    // The kicker wears the shooting side's kit; the wall the other side's national shirt, or its
    // kit colour when that country has no shirt.
    internal static void DressKits(FreeKickManager m, bool userShoots)
    {
        int ownNumber = GameConstants.getUniform();
        int otherNumber = MatchKits.OpponentNumber(ownNumber, GameConstants.getUniformOpponent());
        var own = MatchKits.ByNumber(ownNumber, "Kit").Shirt;
        var other = MatchKits.ByNumber(otherNumber, "KitOppo").Shirt;
        if (ownNumber < 1 || ownNumber > MatchKits.Count) ownNumber = 1; // worn as kit 1, as logged above
        if (m.playerMat != null)
        {
            // The painted shirt of the kit (stripes, hoops...) as in the match, over its colour.
            m.playerMat.Color = userShoots ? own : other;
            m.playerMat.MainTexture = Resources.Load<Texture2D>(KitTextures.PathOf(userShoots ? ownNumber : otherNumber));
        }
        var defending = userShoots ? ControllerScript.team2Name : ControllerScript.team1Name;
        if (Wall.share != null && Wall.share.setWallUniform(defending)) return;
        if (m.wallMat != null)
        {
            m.wallMat.MainTexture = null;
            m.wallMat.Color = userShoots ? other : own;
        }
    }

    /// <summary>The series is over (its last kick, or the challenge judge found the level met).</summary>
    public void Finalized()
    {
        // The last kick and the challenge judge can both end the series; its result and panel come once.
        if (_finalized) return;
        var m = FreeKickManager.share;
        m?.FootballCore?.SetActive(false);
        var judge = GoalDetermine.share;
        if (judge == null)
        {
            Log.Error("The free-kick series ended without its judge; no result to show");
            return;
        }
        _finalized = true;
        CancelInvoke(nameof(nextTurn));
        CancelInvoke(nameof(DoShootAI));
        CancelInvoke(nameof(Finalized));
        if (m != null) RunAfter.removeTasks(m);
        if (Shoot.share != null) Shoot.share._enableTouch = false;

        if (judge.myGoal > judge.oponentGoal)
        {
            int level = ControllerScript.team2;
            if (level is 10 or 11)
            {
                GameConstants.matchWin = true;
                var record = CoreLevels.LevelAt(level);
                if (record != null) record.levelUnlocked = true;
            }
            GameConstants.winner = GameConstants.Winner.PLAYER;
            ControllerScript.recordAMatchWon();
            AchievementManager.CountAWin();
        }
        else if (judge.myGoal < judge.oponentGoal)
        {
            GameConstants.winner = GameConstants.Winner.AI;
            Prefs.SetInt("ContinounsMatchedWon", 0);
        }
        else GameConstants.winner = GameConstants.Winner.DRAW;
        Invoke(nameof(waitForSeconds), EndPanelDelay);
    }

    // Every series ends on a panel: a met challenge on the collect screen, anything else on the match end.
    public void waitForSeconds()
    {
        var r = InstantiateMenuManager.Registry;
        if (GameModeManager.mode == GameModeManager.GameMode.WORLDMAP && GameConstants.matchWin)
            MatchPanels.Open(r?.CollectCoins ?? Content.Menus.CollectScreenTemplates.CollectCoins);
        else
            MatchPanels.Open(r?.matchendQuick ?? MatchPanels.matchendQuick);
    }
}
