namespace Soccer.Game.Match;

// The keeper's hands: a held ball sits at the right hand; the hand pass leaves it towards a team-mate.
public sealed partial class GoalKeeper
{
    /// <summary>Puts the ball at the right hand in position and rotation.</summary>
    public void BallToHand()
    {
        if (Ball == null || hand_bone == null) return;
        Ball.Transform.SetPositionAndRotation(hand_bone.Position, hand_bone.Rotation);
    }

    /// <summary>The hand pass's release: chooses the receiver, lets go and throws the ball at it.</summary>
    public void ReleaseHandPass(Rigidbody body)
    {
        var target = SetPlayerToPassWithHand();
        body.IsKinematic = false;
        if (Ball != null) Ball.owner = null;
        Transform.LookAt(target.WithY(Transform.Position.Y));
        body.AddForce(8f * (target - body.Position), ForceMode.Impulse);
        SetBool("throw", false);
    }

    private Transform? _leftHand, _leftFoot, _rightFoot;
    private float _standingHeight = -1f;

    // A diving keeper's body leaves the standing capsule behind: while the dive plays, the capsule
    // runs from the feet to the reaching hands, so a shot meets the body drawn in its way.
    internal void FitCapsuleToBody()
    {
        var c = capsuleCollider;
        if (c == null || hand_bone == null) return;
        _leftHand ??= Player.SearchHierarchyForBone(Transform, "mixamorig:LeftHand");
        _leftFoot ??= Player.SearchHierarchyForBone(Transform, "mixamorig:LeftFoot");
        _rightFoot ??= Player.SearchHierarchyForBone(Transform, "mixamorig:RightFoot");
        if (_leftHand == null || _leftFoot == null || _rightFoot == null) return;
        if (_standingHeight < 0f) _standingHeight = c.Height;
        var hands = Transform.InverseTransformPoint((_leftHand.Position + hand_bone.Position) * 0.5f);
        var feet = Transform.InverseTransformPoint((_leftFoot.Position + _rightFoot.Position) * 0.5f);
        var mid = (hands + feet) * 0.5f;
        c.Center = new Vector3(mid.X, MathF.Max(mid.Y, 0.2f), mid.Z);
        float span = c.Direction == 0 ? MathF.Abs(hands.X - feet.X) : MathF.Abs(hands.Y - feet.Y);
        c.Height = MathF.Max(_standingHeight, span + c.Radius);
    }

    public const string GloveName = "Glove";
    private Collider?[]? _gloves;

    /// <summary>The glove colliders reach with the hands during a dive only.</summary>
    internal void SetGloves(bool on)
    {
        if (_gloves == null)
        {
            _gloves = new Collider?[2];
            var left = Player.SearchHierarchyForBone(Transform, "mixamorig:LeftHand");
            var right = Player.SearchHierarchyForBone(Transform, "mixamorig:RightHand");
            _gloves[0] = left?.Find(GloveName)?.GameObject.GetComponent<Collider>();
            _gloves[1] = right?.Find(GloveName)?.GameObject.GetComponent<Collider>();
        }
        for (int i = 0; i < _gloves.Length; i++)
            if (_gloves[i] != null) _gloves[i]!.Enabled = on;
    }

    internal void StandCapsule()
    {
        SetGloves(false);
        if (capsuleCollider != null)
        {
            capsuleCollider.Center = CapsuleCentre;
            if (_standingHeight > 0f) capsuleCollider.Height = _standingHeight;
        }
        SetCapsuleDirection(1);
    }

    // The figure shows the hold pose while the ball is in its hands.
    private void ShowHold() => SetBool("hold", OwnsBall);
}
