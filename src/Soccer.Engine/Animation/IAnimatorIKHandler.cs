namespace Soccer.Engine.Animation;

/// <summary>A component on the animator's object that sets hand targets after each pose.</summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(int layerIndex);
}
