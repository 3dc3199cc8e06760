/*
 * Works out the match camera's pose in layers on every LateUpdate. It first refreshes the offset,
 * the target and oldPos, then follows play by the chosen preset, then lets ApplyStateOverrides
 * replace that pose for breaks, set pieces and goals, and finally calls Updater for the fixed
 * kick-off view and the limits. Training has a simpler follow and goes straight to Updater. A
 * later layer wins, so the order of these steps matters. changeCamera switches the preset through
 * the static state and normalOffset.
 */
using Soccer.Game.Core;
using Soccer.Game.Match;
using static Soccer.Game.Match.CoreGame;

namespace Soccer.Game.Presentation;

// The preset follow camera: four switchable offsets from the ball's owner, framings for the break
// and the set pieces, and a close-up of the scorer. It moves late in the frame, after play has moved.
public sealed class Camera_Script : Behaviour
{
    public enum Camera_State { NORMAL = 0, BACK_VIEW = 1, FAR = 2, NEAR = 3, VERTICAL = 4, TOP = 5, GOAL = 6 }

    public Ball? sphere, ball;
    public Transform? target, prevTarget;
    public Vector3 targetOffsetPos;
    public Vector3 normalOffset;
    public Vector3 breakTimeOffset;
    public Vector3 oldPos;
    public GameObject? PlayerScored;
    public CoreGame? coregame;
    public float distance = 10f, height = 5f;
    public float heightDamping = 2f, rotationDamping = 30f;
    public float smoothTime = 0.3f;
    public bool shouldChangeRotationtoZero = true, shouldChangeRotationto180 = true;

    /// <summary>The preset lasts for the whole run, so the next match keeps it.</summary>
    public static Camera_State state = Camera_State.NORMAL, prev_state = Camera_State.NORMAL;

    private Camera? _camera;

    protected override void Awake()
    {
        normalOffset = new Vector3(33f, 10f, 0f);
        breakTimeOffset = new Vector3(35f, 14f, 0f);
        coregame = GetComponent<CoreGame>();
        _camera = GetComponent<Camera>();
        // prevTarget is the resting target that LateUpdate copies back into target, so it must be
        // captured before the first frame.
        if (prevTarget == null) prevTarget = target;
    }

    public void changeCamera()
    {
        // The offset is looked up by the preset being left but belongs to the one being entered:
        // leaving NORMAL gives 19.4, 0.7 and enters FAR. The cycle is NORMAL, FAR, BACK_VIEW, NEAR
        // and back to NORMAL. VERTICAL, TOP and GOAL have no offset, so a call then changes
        // nothing.
        Vector3? offset = state switch
        {
            Camera_State.NORMAL => new Vector3(19.4f, 0.7f, 0f),
            Camera_State.BACK_VIEW => new Vector3(15f, 4f, 0f),
            Camera_State.FAR => new Vector3(13f, 2f, 0f),
            Camera_State.NEAR => new Vector3(33f, 10f, 0f),
            _ => null,
        };
        if (offset is not { } o) return;
        state = state switch
        {
            Camera_State.NORMAL => Camera_State.FAR,
            Camera_State.BACK_VIEW => Camera_State.NEAR,
            Camera_State.FAR => Camera_State.BACK_VIEW,
            _ => Camera_State.NORMAL,
        };
        // This is the value that lasts, since LateUpdate rewrites targetOffsetPos from
        // normalOffset every frame.
        normalOffset = o;
        targetOffsetPos = o;
        prev_state = state;
    }

    protected override void LateUpdate()
    {
        if (coregame == null) return;
        var s = coregame.state;
        var owner = sphere?.owner;
        var t = Transform;

        targetOffsetPos = IsPlayerPowerShot() ? new Vector3(10f, 4f, 0f) : normalOffset;
        // target is reassigned every frame, so a lasting change of target has to be made through
        // prevTarget.
        target = s == InGameState.BREAK_TIME && coregame.center != null ? coregame.center : prevTarget;
        // Later steps blend from this starting position, not from what an earlier step wrote, so
        // an override replaces the follow move instead of adding to it.
        oldPos = t.Position;

        if (GameModeManager.mode == GameModeManager.GameMode.TRAINING)
        {
            if (owner != null)
            {
                // This closes 70% of the gap per frame whatever the frame time: a gap of 10 leaves
                // 3, then 0.9. The loose-ball branch below closes only 7%.
                t.Position = oldPos + 0.7f * (owner.Transform.Position + targetOffsetPos - oldPos);
                t.LookAt(owner.Transform);
            }
            else if (target != null)
            {
                t.Position = Vectors.Lerp(oldPos, target.Position + targetOffsetPos, 0.07f);
                t.LookAt(target);
            }
            Updater(s);
            return;
        }

        bool followStates = s is InGameState.PREPARE_TO_KICK_OFF or InGameState.KICK_OFF or InGameState.GOAL_KICK_RUNNING
            or InGameState.GOAL_KICK_KICKING or InGameState.TRAINING_MODE;
        if (state == Camera_State.BACK_VIEW)
        {
            if (followStates) FollowFromBehind(owner);
            else if (s == InGameState.PLAYING) SmoothFollow(owner);
        }
        else if (followStates || s == InGameState.PLAYING)
        {
            // Undoes the widening done for corners, half a degree a frame, so going from 50 back
            // to 40 takes 20 frames.
            if (_camera != null && _camera.FieldOfView > 40f) _camera.FieldOfView -= 0.5f;
            if (owner != null && target != null)
            {
                var o = owner.Transform.Position;
                // Height comes from target and only x and z from the owner, so a change of owner
                // does not shift the camera's height.
                t.Position = Vectors.Slerp(oldPos, new Vector3(o.X + targetOffsetPos.X, target.Position.Y + targetOffsetPos.Y + 4f, o.Z + targetOffsetPos.Z), 0.7f);
                t.LookAt(owner.Transform);
            }
            else if (coregame.lastTouched != null && target != null)
            {
                t.Position = Vectors.Slerp(oldPos, target.Position + targetOffsetPos + new Vector3(0f, 4f, 0f), 0.7f);
                t.LookAt(target);
            }
        }

        ApplyStateOverrides(s);
        Updater(s);
    }

    private bool IsPlayerPowerShot()
    {
        // A power shot counts only for the player's side and only while its clip plays; LateUpdate
        // then swaps the preset offset for a closer one.
        var owner = ball?.owner;
        if (owner == null || !owner.CompareTag("PlayerTeam1")) return false;
        return owner.GetComponent<Soccer.Engine.Animation.Animation>() is { } legacy && legacy.IsPlayingClip("PowerShoot");
    }

    private void FollowFromBehind(GameObject? owner)
    {
        var t = Transform;
        if (owner != null)
        {
            var o = owner.Transform.Position;
            t.Position = Vectors.Slerp(oldPos, new Vector3(o.X + targetOffsetPos.X, o.Y + targetOffsetPos.Y + 4f, o.Z + targetOffsetPos.Z), 0.7f);
            // The view stays on the centre instead of the owner, and without a centre the rotation
            // is left as it was.
            if (coregame!.center != null) t.LookAt(coregame.center);
        }
        else if (target != null)
        {
            t.Position = Vectors.Slerp(oldPos, target.Position + targetOffsetPos + new Vector3(0f, 4f, 0f), 0.7f);
            t.LookAt(target);
        }
    }

    private void ApplyStateOverrides(InGameState s)
    {
        var t = Transform;
        switch (s)
        {
            case InGameState.BREAK_TIME when target != null:
                t.Position = Vectors.Slerp(oldPos, target.Position + targetOffsetPos, 0.7f);
                t.LookAt(target);
                break;
            case InGameState.CORNER_CHASING:
            case InGameState.CORNER_DOING:
                if (_camera != null && _camera.FieldOfView < 50f) _camera.FieldOfView += 0.5f;
                StandBehind(coregame!.candidateToThrowIn, 6.5f, 2.3f);
                break;
            // The running and kicking states have already had a follow move this frame; with a
            // goalkeeper present, this pose replaces it.
            case InGameState.GOAL_KICK:
            case InGameState.GOAL_KICK_RUNNING:
            case InGameState.GOAL_KICK_KICKING:
                StandBehind(coregame!.goalKeeper, 10f, 4f);
                break;
            case InGameState.THROW_IN_CHASING:
            case InGameState.THROW_IN_DOING:
                StandBehind(coregame!.candidateToThrowIn, 10f, 3f);
                break;
            case InGameState.GOAL:
                FrameScorer();
                break;
            case InGameState.START_TIME:
                if (GameObject.FindWithTag("PlayerTeam1") is { } first) t.LookAt(first.Transform);
                break;
        }
    }

    private void StandBehind(GameObject? who, float back, float up)
    {
        // With nobody to stand behind, the pose from the earlier steps is kept.
        if (who == null) return;
        var w = who.Transform;
        // Set outright without blending, so the view cuts to the taker and then moves rigidly with
        // their facing.
        Transform.Position = w.Position - back * w.Forward + up * w.Up;
        if (target != null) Transform.LookAt(target);
    }

    /// <summary>Final pose: the kick-off view, then the pitch-side limits.</summary>
    internal void Updater(InGameState s)
    {
        var t = Transform;
        // This fixed view discards whatever the earlier steps worked out for these two states.
        if (s is InGameState.PREPARE_TO_KICK_OFF or InGameState.TRAINING_MODE)
        {
            t.Position = new Vector3(1f, 7.3f, -17.2f);
            t.Rotation = Rotations.Euler(24.13f, 360f, 0f);
        }
        var p = t.Position;
        int n = (int)s;
        // These ranges rest on the numeric order of InGameState, so reordering its members changes
        // which states escape the z limit. State 16 is still limited.
        bool setPiece = n is >= 9 and <= 15 or >= 17 and <= 20;
        if (!setPiece) p.Z = Mathx.Clamp(p.Z, -41f, 41f);
        // The x limit holds in every state: an owner at x 10 with an offset of 33 asks for 43 and
        // gets 38.
        p.X = Mathx.Clamp(p.X, -35f, 38f);
        t.Position = p;
    }

    /// <summary>The back view: behind the target, its yaw flipped once each time possession changes sides.</summary>
    private void SmoothFollow(GameObject? owner)
    {
        if (target == null) return;
        // The two flags let each side's turn happen once, or target would spin by 180 degrees
        // every frame. Both start true, so the first owner seen from either side also causes a
        // turn; a loose ball causes none.
        if (owner != null && owner.CompareTag("PlayerTeam1") && shouldChangeRotationtoZero)
        {
            target.Rotate(0f, 180f, 0f, Space.World);
            shouldChangeRotationtoZero = false;
            shouldChangeRotationto180 = true;
        }
        else if (owner != null && owner.CompareTag("OponentTeam") && shouldChangeRotationto180)
        {
            target.Rotate(0f, 180f, 0f, Space.World);
            shouldChangeRotationtoZero = true;
            shouldChangeRotationto180 = false;
        }

        var t = Transform;
        float dt = Time.DeltaTime;
        // Only yaw and height are eased. At 60 frames a second yaw closes half its gap each frame
        // and height about 3%, while x and z stay exactly distance behind target along the eased
        // yaw.
        float yaw = Mathx.LerpAngle(t.EulerAngles.Y, target.EulerAngles.Y, Mathx.Clamp01(rotationDamping * dt));
        float h = Mathx.Lerp(t.Position.Y, target.Position.Y + height, Mathx.Clamp01(heightDamping * dt));
        var pos = target.Position - distance * Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(yaw));
        t.Position = new Vector3(pos.X, h, pos.Z);
        t.LookAt(target.Position, Vector3.UnitY);
    }

    private void FrameScorer()
    {
        // Reached only through LateUpdate, which has already returned if coregame is null.
        var core = coregame!;
        var from = ScorerCloseUp.Pick(core, ball ?? sphere);
        PlayerScored = from.Footballer;
        if (from.Footballer != null)
        {
            var t = Transform;
            // A pick without an offset only turns the camera towards the footballer, and one
            // without angles moves it but keeps its rotation.
            if (from.Offset is { } offset)
            {
                var p = from.Footballer.Transform.Position + offset;
                if (from.Row == 1) p.Z = Mathx.Clamp(p.Z, -61f, 61f);
                t.Position = p;
                if (from.Euler is { } e) t.Rotation = Rotations.Euler(e);
            }
            else t.LookAt(from.Footballer.Transform);
        }
        // The ball is released after the pick, on every frame of the goal state, even when no
        // footballer was found.
        if ((ball ?? sphere) is { } b) b.owner = null;
    }
}
