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

    private Transform? _hips;

    // A diving keeper's body leaves the standing capsule behind: while the dive plays, the capsule
    // follows the hips, so a shot meets the body that is drawn in its way.
    internal void FitCapsuleToBody()
    {
        if (capsuleCollider == null) return;
        _hips ??= Player.SearchHierarchyForBone(Transform, "mixamorig:Hips");
        if (_hips == null) return;
        var local = Transform.InverseTransformPoint(_hips.Position);
        capsuleCollider.Center = new Vector3(local.X, MathF.Max(local.Y, 0.2f), local.Z);
    }

    internal void StandCapsule()
    {
        if (capsuleCollider != null) capsuleCollider.Center = CapsuleCentre;
        SetCapsuleDirection(1);
    }

    // The figure shows the hold pose while the ball is in its hands.
    private void ShowHold() => SetBool("hold", OwnsBall);
}
