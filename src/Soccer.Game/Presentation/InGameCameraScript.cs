using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Match;
using static Soccer.Game.Match.CoreGame;

namespace Soccer.Game.Presentation;

// The broadcast camera. It rides on the match camera beside the match controller and, every physics
// step, picks its shot from the match state: one of three framings of play, the kick-off set-up, the
// scorer close-up, a corner shot per corner flag, the throw-in view and the celebration pull-back.
// Each shot is an anchor transform placed in the scene.
public sealed class InGameCameraScript : Behaviour
{
    /// <summary>
    /// These values double as indexes into camPositions, so changing one means moving its anchor
    /// too.
    /// </summary>
    public const int SL = 1, TV = 7, GG = 8;

    public CoreGame? core;
    public Transform? myTransform;
    /// <summary>Shot anchors: 0 kick-off, 1 "SL", 2 scorer, 3-6 corners, 7 "TV", 8 "GG", 9 celebration.</summary>
    public Transform?[] camPositions = new Transform?[10];
    public Transform? target;
    public int playingCondition = SL;
    public Text? playingConditionLabel;
    public bool isImediateLerp;
    public float tIme;
    public float smoothSpeed = 2f;
    public float lerpSpeed = 0.5f;
    /// <summary>
    /// Progress of the corner approach, 0 to 1. It carries over between steps and goes back to 0
    /// only when a corner step finds the ball without an owner.
    /// </summary>
    public float lerpPercent;

    /// <summary>The debug buttons that tune the corner approach only exist in development builds.</summary>
    public static bool DebugButtons;

    private Camera? _camera;

    protected override void Awake()
    {
        // Falls back to the main camera's controller when this object has none.
        core = GetComponent<CoreGame>() ?? Camera.Main?.GetComponent<CoreGame>();
        myTransform = Transform;
        _camera = GetComponent<Camera>();
        SetLabel();
    }

    public void changeCameraState()
    {
        // Steps SL, TV, GG and back to SL; an unknown value also lands on SL.
        playingCondition = playingCondition switch { SL => TV, TV => GG, _ => SL };
        SetLabel();
    }

    public void Pluse() { if (DebugButtons) lerpSpeed += 0.05f; }
    public void Minuse() { if (DebugButtons) lerpSpeed -= 0.05f; }

    public string FramingName => playingCondition switch { TV => "TV", GG => "GG", _ => "SL" };

    private void SetLabel()
    {
        if (playingConditionLabel == null) return;
        playingConditionLabel.Value = FramingName;
        GameConstants.updateTextLocalization(playingConditionLabel);
    }

    protected override void FixedUpdate()
    {
        if (core == null || myTransform == null) return;
        float dt = Time.FixedDeltaTime;
        // A fraction of 1 cuts straight to the anchor; otherwise a 0.02 s step covers 4% of the
        // remaining distance.
        tIme = isImediateLerp ? 1f : 2f * dt;
        var ball = core.F_Ball;

        switch (core.state)
        {
            case InGameState.PLAYING:
                FrameOpenPlay(dt, lookStraight: false, ball);
                break;
            case InGameState.GOAL_KICK_KICKING:
                FrameOpenPlay(dt, lookStraight: true, ball);
                break;
            case InGameState.PREPARE_TO_KICK_OFF:
            case InGameState.TRAINING_MODE:
                // tIme was worked out above, so the first step after a goal still cuts to the
                // kick-off anchor; easing begins on the next one.
                isImediateLerp = false;
                if (ball?.shadowBall != null) target = ball.shadowBall;
                if (camPositions[0] is { } kickOff)
                {
                    float t = Mathx.Clamp01(tIme);
                    myTransform.Position = Vectors.Lerp(myTransform.Position, kickOff.Position, t);
                    myTransform.Rotation = Rotations.Lerp(myTransform.Rotation, kickOff.Rotation, t);
                }
                break;
            case InGameState.GOAL:
                FrameScorer();
                break;
            case InGameState.CORNER_CHASING:
                FrameCorner(dt, ball);
                break;
            case InGameState.THROW_IN_CHASING:
                FrameThrowIn(dt);
                break;
            case InGameState.GOAL_CELEBRATION_DELAY:
                if (camPositions[9] is { } pullBack)
                {
                    // A tenth of the usual easing rate, and independent of isImediateLerp, so the
                    // pull-back stays slow after the scorer close-up.
                    float t = Mathx.Clamp01(0.2f * dt);
                    myTransform.Position = Vectors.Lerp(myTransform.Position, pullBack.Position, t);
                    myTransform.Rotation = Rotations.Lerp(myTransform.Rotation, pullBack.Rotation, t);
                }
                break;
        }
    }

    private void FrameOpenPlay(float dt, bool lookStraight, Ball? ball)
    {
        if (_camera != null && _camera.FieldOfView > 40f) _camera.FieldOfView -= 0.5f;
        if (MoveFramingAnchor() is { } anchor)
            myTransform!.Position = Vectors.Lerp(myTransform.Position, anchor.Position, Mathx.Clamp01(tIme));

        var focus = FocusPoint(ball);
        if (focus is not { } point) return;
        if (lookStraight)
        {
            myTransform!.LookAt(point);
            return;
        }
        var dir = point - myTransform!.Position;
        if (dir.LengthSquared() < 1e-6f) return;
        myTransform.Rotation = Rotations.Slerp(myTransform.Rotation, Rotations.LookRotation(dir), smoothSpeed * dt);
        KeepInFrame(dir);
    }

    /// <summary>The share of the half field of view the ball may sit off the centre of the picture.</summary>
    public const float FrameMargin = 0.8f;

    // The eased turn lags when the camera itself moves fast: the sweep from the kick-off spot to
    // "GG" behind the goal, or back from a corner shot. Left alone the picture then shows the boards
    // with nobody in it; the turn goes on just far enough to hold the ball inside the frame.
    private void KeepInFrame(Vector3 toFocus)
    {
        if (_camera == null) return;
        float half = _camera.FieldOfView * 0.5f * Mathx.Deg2Rad;
        float halfAcross = MathF.Atan(MathF.Tan(half) * _camera.Aspect);
        float limit = FrameMargin * MathF.Min(half, halfAcross) * Mathx.Rad2Deg;
        float off = Vectors.Angle(myTransform!.Forward, toFocus);
        if (off <= limit) return;
        myTransform.Rotation = Rotations.Slerp(myTransform.Rotation, Rotations.LookRotation(toFocus), (off - limit) / off);
    }

    /// <summary>Slides the current framing's anchor along with the target; null for an unknown framing.</summary>
    internal Transform? MoveFramingAnchor()
    {
        // playingCondition is a public field, so it is checked before it is used as an index.
        int index = playingCondition is SL or TV or GG ? playingCondition : -1;
        if (index < 0 || camPositions[index] is not { } anchor) return null;
        var t = target != null ? target.Position : Vector3.Zero;
        var p = anchor.Position;
        switch (playingCondition)
        {
            // X keeps an offset from the target within limits: target X 10 gives 40, but 20 gives
            // 50, clamped to 46. Z closes 70% of the gap each step, so from 0 towards 10 it goes
            // to 7, then 9.1.
            case SL: p.X = Mathx.Clamp(t.X + 30f, 0f, 46f); p.Z += 0.7f * (t.Z - p.Z); break;
            case TV: p.X = Mathx.Clamp(t.X + 25f, 0f, 42f); p.Z += 0.7f * (t.Z - p.Z); break;
            // X is not clamped here, and Z settles 23 short of the target.
            default: p.X = t.X; p.Z += 0.7f * (t.Z - 23f - p.Z); break;
        }
        anchor.Position = p;
        return anchor;
    }

    private static Vector3? FocusPoint(Ball? ball)
    {
        if (ball == null) return null;
        if (ball.owner != null) return ball.owner.Transform.Position;
        return ball.Transform.Position;
    }

    private void FrameScorer()
    {
        var scorer = core!.lastFootballer;
        if (scorer == null || camPositions[2] is not { } close) return;
        target = scorer.Transform;
        close.SetParent(scorer.Transform);
        // Set after parenting, so the close-up sits at this world offset from the scorer whichever
        // way he faces.
        close.Position = scorer.Transform.Position + new Vector3(-10f, 3f, -1f);
        myTransform!.Position = Vectors.Slerp(myTransform.Position, close.Position, Mathx.Clamp01(tIme));
        myTransform.Rotation = Rotations.Euler(9.3f, 80f, 0f);
        // Takes effect from the next step: the first one eases towards the scorer, later ones stay
        // locked to the offset.
        isImediateLerp = true;
    }

    private void FrameCorner(float dt, Ball? ball)
    {
        if (_camera != null && _camera.FieldOfView < 50f) _camera.FieldOfView += 0.5f;
        string source = core!.cornerSource != null ? core.cornerSource.Name : "";
        // A missing or unknown corner gives -1, which skips the move but still allows the look at
        // the ball.
        int index = source switch { "Corner_1" => 3, "Corner_2" => 4, "Corner_3" => 5, "Corner_4" => 6, _ => -1 };
        if (index >= 0 && camPositions[index] is { } anchor)
        {
            // The growing fraction applies to the distance still left, so the approach speeds up.
            // At the default 0.5 it reaches 1 after two seconds.
            lerpPercent = Mathx.MoveTowards(lerpPercent, 1f, dt * lerpSpeed);
            myTransform!.Position = Vectors.Slerp(myTransform.Position, anchor.Position, lerpPercent);
            myTransform.Rotation = index == 5
                ? Rotations.Lerp(myTransform.Rotation, anchor.Rotation, lerpPercent)
                : Rotations.Slerp(myTransform.Rotation, anchor.Rotation, lerpPercent);
        }
        // Once nobody owns the ball, this look replaces the anchor's rotation set above, and the
        // reset makes the next approach start gently.
        if (ball != null && ball.owner == null)
        {
            lerpPercent = 0f;
            myTransform!.LookAt(ball.Transform.Position);
        }
    }

    private void FrameThrowIn(float dt)
    {
        if (target != null && camPositions[2] is { } close) close.SetParent(target);
        if (target != null)
            myTransform!.Position = Vectors.Lerp(myTransform.Position, target.Position, Mathx.Clamp01(4f * dt));
        // A known thrower overrides the eased position above: the camera sits 4 behind and 2 above
        // him at once, and only the rotation eases.
        if (core!.candidateToThrowIn is { } thrower)
        {
            var t = thrower.Transform;
            myTransform!.Position = t.Position - 4f * t.Forward + 2f * t.Up;
            myTransform.Rotation = Rotations.Slerp(myTransform.Rotation, t.Rotation, Mathx.Clamp01(tIme));
        }
    }
}
