namespace Soccer.Engine.Controls;

/// <summary>
/// A component of an object with a collider that the player presses with the pointer (a ball
/// to flick, a target to tap). Presses over the UI never reach it.
/// </summary>
public interface IColliderPointerHandler
{
    /// <summary>The pointer went down over this object's collider.</summary>
    void OnColliderPressed() { }

    /// <summary>Every frame while the press that began here is held.</summary>
    void OnColliderDragged() { }

    /// <summary>That press ended; <paramref name="overCollider"/> tells whether it ended over the same object.</summary>
    void OnColliderReleased(bool overCollider) { }
}
