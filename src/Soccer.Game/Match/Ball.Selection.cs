/*
 * Works out each frame which user footballer is selected and which opponent presses the ball.
 * Ball.Start fills the two cached arrays through CacheSides, and Ball.UpdateSelection then calls
 * the two scans, the opponents' one after the input axes have been read because it depends on
 * them. The user's choice is held between scans in inputPlayer, lastCandidatePlayer and
 * timeToSelectAgain, while an opponent's patience is kept on the Player itself.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Match;

// Who the user controls, and which opponent goes for the ball. Both scan the two sides every frame
// in PLAYING, without allocating.
public sealed partial class Ball
{
    private Player?[] _users = Array.Empty<Player?>();
    private Player?[] _rivals = Array.Empty<Player?>();

    private void CacheSides()
    {
        if (coreGame == null) return;
        _users = PlayersOf(coreGame.players);
        _rivals = PlayersOf(coreGame.opponents);
    }

    private static Player?[] PlayersOf(GameObject?[] side)
    {
        // Empty slots stay null so indexes match the source array; both scans therefore test for
        // null.
        var found = new Player?[side.Length];
        for (int i = 0; i < side.Length; i++) found[i] = side[i] == null ? null : side[i]!.GetComponent<Player>();
        return found;
    }

    private float DistanceInBallFrame(Transform t) => Vector3.Distance(t.Position, Transform.Position) / CoreGame.BallScale(Transform);

    public void ActivateNearestPlayer()
    {
        lastInputPlayer = inputPlayer;

        Player? candidate = null;
        // Large enough to act as no limit on a pitch; on equal distances the earlier slot wins,
        // because the test is strict.
        float best = 100000f;
        for (int i = 0; i < _users.Length; i++)
        {
            var p = _users[i];
            if (p == null || !p.GameObject.ActiveInHierarchy || p.temporallyUnselectable) continue;
            float d = DistanceInBallFrame(p.Transform);
            if (d < best)
            {
                best = d;
                candidate = p;
            }
        }

        timeToSelectAgain += Time.DeltaTime;
        var candidateObject = candidate == null ? null : candidate.GameObject;
        // The choice is committed only after more than half a second, so control does not flicker
        // between two footballers at similar distances. With frames of 0.2 s the timer reads 0.2,
        // 0.4, 0.6 and the third frame switches. In between, the previous candidate stands in for
        // the one just found.
        if (timeToSelectAgain > 0.5f)
        {
            inputPlayer = candidateObject;
            timeToSelectAgain = 0f;
        }
        else candidateObject = lastCandidatePlayer;
        lastCandidatePlayer = candidateObject;

        if (inputPlayer == null || candidateObject == null || !inputPlayer.CompareTag("PlayerTeam1")) return;
        if (blobPlayerSelected != null) blobPlayerSelected.Position = candidateObject.Transform.Position;
        if (playerName != null)
        {
            playerName.Enabled = !GameConstants.directTutorialPlaying;
            if (playerName.Enabled) playerName.Value = candidateObject.Name;
        }
        var controlled = inputPlayer.GetComponent<Player>();
        // A pass, shot or tackle under way must not be overwritten by CONTROLLING, since this runs
        // each frame.
        if (controlled != null && !KeepsOwnState(controlled.state)) controlled.SetState(Player.Player_State.CONTROLLING);
    }

    /// <summary>States a selected footballer finishes before it takes the user's control.</summary>
    internal static bool KeepsOwnState(Player.Player_State s) => s is Player.Player_State.PASSING or Player.Player_State.SHOOTING
        or Player.Player_State.PICK_BALL or Player.Player_State.CHANGE_DIRECTION or Player.Player_State.TACKLE
        or Player.Player_State.WAITING_FOR_PASS or Player.Player_State.FREE_KICK_PLAYER;

    public void ActivateNearestOponent()
    {
        Player? presser = null;
        // Unlike the user's scan this is a real cut-off: with no opponent closer than 100, nobody
        // presses.
        float best = 100f;
        for (int i = 0; i < _rivals.Length; i++)
        {
            var p = _rivals[i];
            if (p == null || p.temporallyUnselectable || !p.GameObject.ActiveInHierarchy) continue;
            if (p.state is Player.Player_State.TACKLE or Player.Player_State.WAITING_FOR_PASS) continue;
            if (owner == p.GameObject) continue;
            // Everyone eligible goes back to automatic movement before the nearest is promoted
            // below, so last frame's presser drops out once another is closer.
            p.SetState(Player.Player_State.MOVE_AUTOMATIC);
            float d = DistanceInBallFrame(p.Transform);
            if (d < best)
            {
                best = d;
                presser = p;
            }
        }
        if (presser == null) return;

        // While the user's side holds the ball without steering, the presser waits first. The
        // timer starts at 3 and falls at double speed, so he moves in after about 1.5 s; any
        // steering, or a loose ball, sends him in at once and refills it.
        if (owner != null && owner.CompareTag("PlayerTeam1") && fHorizontal == 0f && fVertical == 0f)
        {
            presser.timeToWaitStole -= 2f * Time.DeltaTime;
            presser.state = presser.timeToWaitStole <= 0f ? Player.Player_State.STOLE_BALL : Player.Player_State.WAITING_TO_STOLE_BALL;
        }
        else
        {
            presser.state = Player.Player_State.STOLE_BALL;
            presser.timeToWaitStole = 3f;
        }
    }
}
