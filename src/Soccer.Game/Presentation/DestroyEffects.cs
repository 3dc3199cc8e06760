namespace Soccer.Game.Presentation;

// An effect that removes itself five seconds after it appears.
public sealed class DestroyEffects : Behaviour
{
    protected override void Start() => Invoke(nameof(removeEffect), 5f);

    public void removeEffect() => EngineObject.Destroy(GameObject);
}
