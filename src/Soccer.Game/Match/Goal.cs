/*
 * Turns the ball entering a goal mouth into a score. OnTriggerEnter rejects entries that must not
 * count, adds the goal to CoreGame and GameStatsScript, swaps the play HUD for the goal HUD and
 * raises isGoalScored. Delayed calls then do the rest: changeState after 0.5 s moves the match to
 * PRE_GOAL, and from there enableCollider and wait are scheduled. Those calls go by method name,
 * so the methods must stay free of parameters.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// A goal mouth. Which goal it is follows from the keeper guarding it, so half time only swaps keepers;
// a goal counts for the side attacking this mouth, whoever touched the ball last.
public sealed class Goal : Behaviour
{
    public Ball? Ball;
    public GameObject? goalKeeper;
    public CoreGame? ingame;
    public object? red;
    public GameObject? goalLabel;
    public Vector3[]? arrayOriginalVertices;
    public GameObject? gameplayHud, goalHud;

    protected override void Start()
    {
        if (!CoreGame.IsTrainingMode) goalHud?.SetActive(false);
        Ball = GameObject.FindObjectOfType<Ball>();
        goalLabel = GameObject.FindWithTag("GoalLabel");
        ingame ??= CoreGame.inGame;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ingame == null) return;
        // In the tutorial a contact scores nothing: the ball is freed and put back on the centre
        // spot.
        if (GameConstants.TutorialOnHai)
        {
            if (Ball != null)
            {
                Ball.owner = null;
                if (ingame.center != null) Ball.Transform.Position = ingame.center.Position;
            }
            return;
        }
        if (!other.GameObject.CompareTag("Ball") || CoreGame.IsTrainingMode || KeeperIsThrowing()) return;

        MatchLinks.LoadCustomInterstitial?.Invoke();
        // Both tests keep one shot from counting twice or after it has gone out for a corner;
        // isGoalScored already holds during the half second before the state changes.
        if (ingame.isGoalScored || ingame.state == CoreGame.InGameState.CORNER) return;

        if (Ball != null) Ball.owner = null;
        // The keeper's capsule stays off until enableCollider runs, 0.5 + 1.6 = 2.1 s after the
        // goal.
        SetKeeperCollider(false);
        // The keeper's tag names the defending side, so the goal goes to the other one: a mouth
        // guarded by GoalKeeper_Opponent adds to score_local.
        bool userGoal = goalKeeper != null && goalKeeper.CompareTag("GoalKeeper_Opponent");
        bool opponentGoal = goalKeeper != null && goalKeeper.CompareTag("GoalKeeper");
        bool celebrating = ingame.state == CoreGame.InGameState.GOAL;
        if (userGoal && !celebrating)
        {
            ingame.score_local++;
            if (ingame.displayIosRate == 1) ingame.GoalCounter++;
            ingame.displayIosRate = 1;
            MatchLinks.CountChallengeGoal?.Invoke();
            GameStatsScript.ownTempTeamGoals = ingame.score_local;
            ingame.scoredbylocal = true;
            ingame.scoredbyvisiting = false;
            MatchLinks.Sounds?.playGoalSound();
        }
        else if (opponentGoal && !celebrating)
        {
            ingame.score_visiting++;
            ingame.ai_kick++;
            if (ingame.displayIosRate == 1) ingame.GoalCounter++;
            GameStatsScript.otherTempTeamGoals = ingame.score_visiting;
            ingame.scoredbylocal = false;
            ingame.scoredbyvisiting = true;
            MatchLinks.Sounds?.playGoalSound();
        }
        ingame.timeToChangeState = 0f;

        if (!CoreGame.IsTrainingMode)
        {
            // The goal HUD shows the scoring side's own total, not the sum: a visiting goal that
            // makes it 2-1 shows 1.
            GoalHud.totalGoals = (userGoal ? ingame.score_local : ingame.score_visiting).ToString(System.Globalization.CultureInfo.InvariantCulture);
            GoalHud.flag = GoalHud.teamName = userGoal ? ControllerScript.team1Name : ControllerScript.team2Name;
            goalHud?.SetActive(true);
            gameplayHud?.SetActive(false);
        }
        ingame.isGoalScored = true;
        Invoke(nameof(changeState), 0.5f);
    }

    private bool KeeperIsThrowing()
    {
        // A keeper in PASS_HAND has the ball in his hand, and it may touch the mouth as he throws;
        // that is no goal. With no keeper assigned the answer is false.
        var k = goalKeeper == null ? null : goalKeeper.GetComponent<GoalKeeper>();
        return k != null && k.state == GoalKeeper.GoalKeeper_State.PASS_HAND;
    }

    private void SetKeeperCollider(bool on)
    {
        var capsule = goalKeeper == null ? null : goalKeeper.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = on;
    }

    public void changeState()
    {
        if (ingame == null) return;
        // A goal in the last half second before the whistle is counted, but its celebration must
        // not pull the match back out of the break.
        if (ingame.state != CoreGame.InGameState.BREAK_TIME) ingame.state = CoreGame.InGameState.PRE_GOAL;
        // Scheduled whatever the state, so the keeper gets his capsule back even when the break
        // has begun.
        Invoke(nameof(enableCollider), 1.6f);
        if (GameModeManager.mode != GameModeManager.GameMode.WORLDMAP) Invoke(nameof(wait), 9f);
    }

    public void enableCollider() => SetKeeperCollider(true);

    public void wait()
    {
        if (ingame != null) ingame.replaySplash?.SetActive(false);
    }

    public void replaySplash() { }
    public void wait2() { }
    public void wait3() { }
}
