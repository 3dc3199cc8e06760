#pragma warning disable CS8981 // the scenes name this component in lower case
namespace Soccer.Game.Core;

// Turns its object about its forward axis at a steady rate.
public sealed class rotatethisobject : Behaviour
{
    public float rotationSpeed = 45f;

    protected override void Update() => Transform.Rotate(0f, 0f, rotationSpeed * Time.DeltaTime);
}
