namespace Soccer.Engine.Animation;

/// <summary>
/// A component on the animator's object that takes over root motion: with one present the animator
/// leaves the object where it is and the handler reads <see cref="Animator.DeltaPosition"/>.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove();
}
