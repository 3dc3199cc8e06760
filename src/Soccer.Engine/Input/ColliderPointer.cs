using Soccer.Engine.Physics;
using Soccer.Engine.Rendering;
using Soccer.Engine.Scenes;
using Soccer.Engine.UI;

namespace Soccer.Engine.Controls;

// Sends the primary pointer's press, hold and release to the object whose collider is under it,
// seen from the main camera. The press belongs to the object it began on until it ends, as a
// finger on a touch screen would. Runs after Update, so handlers see the frame's input.
public sealed class ColliderPointer : IEngineSystem
{
    private readonly Runtime _rt;
    private GameObject? _pressed;

    private ColliderPointer(Runtime rt) => _rt = rt;

    /// <summary>The runtime's collider pointer, added on first use.</summary>
    public static ColliderPointer For(Runtime runtime)
    {
        var s = runtime.GetSystem<ColliderPointer>();
        if (s == null) runtime.AddSystem(s = new ColliderPointer(runtime));
        return s;
    }

    /// <summary>The object holding the current press, or null.</summary>
    public GameObject? Pressed => _pressed == null ? null : _pressed;

    void IEngineSystem.AfterUpdate()
    {
        var input = _rt.Input;
        if (input.GetMouseButtonDown(0))
        {
            _pressed = OverUi() ? null : HitObject(input.MousePosition);
            if (_pressed != null) Send(_pressed, Phase.Pressed, false);
        }
        else if (_pressed != null && input.GetMouseButton(0))
        {
            Send(_pressed, Phase.Dragged, false);
        }
        if (_pressed != null && !input.GetMouseButton(0))
        {
            var target = _pressed;
            _pressed = null;
            if (target != null) Send(target, Phase.Released, HitObject(input.MousePosition) == target);
        }
    }

    void IEngineSystem.SceneUnloading(Scene scene) => _pressed = null;

    private bool OverUi() => _rt.GetSystem<UiSystem>() is { IsPointerOverUi: true };

    private GameObject? HitObject(Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        if (!PhysicsWorld.For(_rt).Raycast(camera.ScreenPointToRay(screen), out var hit)) return null;
        return hit.GameObject;
    }

    private enum Phase { Pressed, Dragged, Released }

    private void Send(GameObject target, Phase phase, bool over)
    {
        var comps = target.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IColliderPointerHandler h) continue;
            if (comps[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Pressed: h.OnColliderPressed(); break;
                    case Phase.Dragged: h.OnColliderDragged(); break;
                    default: h.OnColliderReleased(over); break;
                }
            }
            catch (Exception ex) { _rt.ReportHookError(ex, comps[i]); }
        }
    }
}
