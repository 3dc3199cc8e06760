/*
 * Turns the ball's path after a kick into one verdict. Shoot.EventShoot arms _goalCheck and clears
 * the timers; from then on Update feeds the last two ball positions to Judge once a frame until it
 * answers goal or miss. Goal and Miss disarm the check before anything else, so a kick is judged
 * once, then raise EventFinishShoot and credit the user or the computer by SwitchCamera.IsFront.
 * While the check is armed, poles report through hitPole, which settles the scoring area and where
 * the icon appears.
 */
using Soccer.Game.Competitions;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Modes;

// Judges each free kick: a goal once the ball is inside the frame beyond the line, a miss after a
// second wide of it, stalled, or drifting off sideways. It keeps both sides' counts, marks the
// score bars and tells everyone else through EventFinishShoot.
public sealed partial class GoalDetermine : Behaviour
{
    public static GoalDetermine share = null!;
    public static event GoalEvent EventFinishShoot = (_, _) => { };

    public Transform? _ball;
    public Transform? _pointLeft, _pointRight, _pointUp, _pointDown, _pointBack;
    public GameObject? _areaTop, _areaLeft, _areaRight, _areaCornerLeft, _areaCornerRight;
    public MeshRenderer? _effectTop, _effectLeft, _effectRight, _effectCornerLeft, _effectCornerRight;
    public Transform? _poleLeft, _poleRight;
    public GameObject? goalIcon;
    public Material? _matCenter;
    public Color _centerNormal = new(1f, 1f, 1f, 1f), _centerCritical = new(1f, 0.78f, 0.15f, 1f);

    public bool _goalCheck;
    public _Area _poleArea = _Area.None;
    public Vector3 _contactPointWithPole;
    public Vector3 _posPrev, _posCur;
    /// <summary>
    /// Seconds gathered toward a miss: _count1 past the line but outside the frame, _count2 short
    /// of the line without advancing along z, _count3 drifting sideways. _count2 restarts once the
    /// ball advances and _count3 once an advancing ball stops drifting, while _count1 keeps its
    /// total until a goal or the next kick.
    /// </summary>
    public float _count1, _count2, _count3;
    public float _distance;
    public int myGoal, oponentGoal, mySave, oponentSave;
    public int maxTurn = 5;

    public const float MissAfter = 1f;

    protected override void Awake()
    {
        share = this;
        goalIcon?.SetActive(false);
    }

    protected override void Start()
    {
        GameStatsScript.ownTeamGoals = myGoal;
        GameStatsScript.otherTeamGoals = oponentGoal;
        GameStatsScript.iSaveGoal = mySave;
        GameStatsScript.oponentSaveGoal = oponentSave;
        _ball ??= Shoot.share?.Transform;
        Shoot.EventShoot += eventShoot;
    }

    protected override void OnDestroy()
    {
        // EventShoot is static and would otherwise keep calling this judge after it is destroyed.
        Shoot.EventShoot -= eventShoot;
        if (ReferenceEquals(share, this)) share = null!;
    }

    public void eventShoot()
    {
        _count1 = _count2 = _count3 = 0f;
        _goalCheck = true;
        // Both positions start at the kick spot, so the first frame measures this kick's movement
        // and not a jump from where the last one ended.
        if (_ball != null) _posPrev = _posCur = _ball.Position;
        _poleArea = _Area.None;
    }

    public void hitPole(_Area poleArea, Vector3 contactPoint)
    {
        // Touches outside a judged kick are ignored; within one, a later touch replaces the
        // earlier.
        if (!_goalCheck) return;
        _poleArea = poleArea;
        _contactPointWithPole = contactPoint;
    }

    public void reset() => _goalCheck = false;

    protected override void Update()
    {
        if (!_goalCheck || _ball == null) return;
        _posPrev = _posCur;
        _posCur = _ball.Position;
        switch (Judge(Time.DeltaTime))
        {
            case Verdict.Goal: Goal(); break;
            case Verdict.Miss: Miss(); break;
        }
    }

    public enum Verdict { Running, Goal, Miss }

    /// <summary>One frame of judging from the last two ball positions.</summary>
    public Verdict Judge(float dt)
    {
        var p = _posCur;
        float line = _pointDown != null ? _pointDown.Position.Z : 0f;
        if (p.Z >= line)
        {
            // The frame is tested before the timer, so a ball that crosses the line too high can
            // still score if it drops inside within the second.
            if (InsideFrame(p)) return Verdict.Goal;
            _count1 += dt;
            return _count1 > MissAfter ? Verdict.Miss : Verdict.Running;
        }
        if (p.Z > _posPrev.Z)
        {
            _count2 = 0f;
            var v = _posCur - _posPrev;
            // This is speed squared, so the limits 0.3 and 2 mean about 0.55 and 1.41 units a
            // second. A step of 0.02 in 0.02 s gives 1, hence a _distance of 4. A zero dt counts
            // as standing still and avoids the division.
            float speed2 = dt > 0f ? v.LengthSquared() / (dt * dt) : 0f;
            _distance = speed2 < 0.3f ? 0f : speed2 < 2f ? 4f : 10f;
            // Drifting means being further from x = 0 than _distance and still moving outward; a
            // ball slower than the lowest limit needs no outward movement.
            if (MathF.Abs(p.X) > _distance && (MathF.Abs(p.X) > MathF.Abs(_posPrev.X) || speed2 < 0.3f))
            {
                _count3 += dt;
                return _count3 > MissAfter ? Verdict.Miss : Verdict.Running;
            }
            _count3 = 0f;
            return Verdict.Running;
        }
        _count2 += dt;
        return _count2 > MissAfter ? Verdict.Miss : Verdict.Running;
    }

    private bool InsideFrame(Vector3 p)
    {
        // The numbers stand in for missing markers. Only the back edge is inclusive: a ball
        // exactly on a side, the top or the ground is outside.
        float back = _pointBack != null ? _pointBack.Position.Z : 2.2f;
        float left = _pointLeft != null ? _pointLeft.Position.X : -3.66f;
        float right = _pointRight != null ? _pointRight.Position.X : 3.66f;
        float up = _pointUp != null ? _pointUp.Position.Y : 2.44f;
        return p.Z <= back && left < p.X && p.X < right && 0f < p.Y && p.Y < up;
    }

    /// <summary>The scoring area a goal went in by; a shot off a post counts as the left corner.</summary>
    public _Area AreaOf(Vector3 p)
    {
        if (_poleArea != _Area.None) return _Area.CornerLeft;
        // The first box that holds the point wins, so the order matters where boxes overlap.
        if (Contains(_areaTop, p)) return _Area.Top;
        if (Contains(_areaLeft, p)) return _Area.Left;
        if (Contains(_areaRight, p)) return _Area.Right;
        if (Contains(_areaCornerLeft, p)) return _Area.CornerLeft;
        if (Contains(_areaCornerRight, p)) return _Area.CornerRight;
        return _Area.Normal;
    }

    // An area is a box: its position is the centre and its scale the size.
    private static bool Contains(GameObject? area, Vector3 p)
    {
        if (area == null) return false;
        var c = area.Transform.Position;
        var half = area.Transform.LocalScale * 0.5f;
        return MathF.Abs(p.X - c.X) <= half.X && MathF.Abs(p.Y - c.Y) <= half.Y && MathF.Abs(p.Z - c.Z) <= half.Z;
    }

    private void Goal()
    {
        _count1 = 0f;
        _goalCheck = false;
        var at = _posCur;
        var area = AreaOf(at);
        setGoalSuccesIcon(_poleArea != _Area.None ? _contactPointWithPole : at, area);
        // Listeners run before the side is chosen, so a handler that changed SwitchCamera.IsFront
        // at once would credit the goal to the wrong side; the keeper's turn change comes later,
        // through Invoke.
        EventFinishShoot(true, area);
        if (SwitchCamera.IsFront) UserGoal();
        else ComputerGoal();
    }

    private void Miss()
    {
        _goalCheck = false;
        EventFinishShoot(false, _Area.None);
        if (SwitchCamera.IsFront) UserMiss();
        else ComputerMiss();
        SoundEffectManager.mInstance?.goodSaveSound();
    }

    internal static void ResetStatics()
    {
        share = null!;
        EventFinishShoot = (_, _) => { };
    }
}
