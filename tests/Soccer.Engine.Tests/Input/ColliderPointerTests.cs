/*
 * Checks how presses on a 3D collider reach its handler through ColliderPointer. The constructor
 * builds a scene with a camera and a ball under the screen centre, where PressLog records the
 * callbacks in order. Tests call Frame, which writes pointer and button and then steps once, and
 * compare the log at the end.
 */
using Soccer.Engine.Controls;
using Soccer.Engine.Physics;
using Soccer.Engine.Rendering;
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.Input;

public sealed class PressLog : Behaviour, IColliderPointerHandler
{
    public readonly List<string> Events = new();
    public void OnColliderPressed() => Events.Add("pressed");
    public void OnColliderDragged() => Events.Add("dragged");
    public void OnColliderReleased(bool overCollider) => Events.Add(overCollider ? "released over" : "released off");
}

public class ColliderPointerTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private PressLog _ball = null!;
    private Vector2 Centre => new(_t.Runtime.Screen.Width / 2f, _t.Runtime.Screen.Height / 2f);

    public ColliderPointerTests()
    {
        _t.LoadScene("flick", () =>
        {
            new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
            var ball = new GameObject("Ball");
            ball.Transform.Position = new Vector3(0f, 0f, 5f);
            ball.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            _ball = ball.AddComponent<PressLog>();
        });
        ColliderPointer.For(_t.Runtime);
        _t.Frames(1);
    }

    public void Dispose() => _t.Dispose();

    private void Frame(Vector2 at, bool down)
    {
        _t.Runtime.Input.MousePosition = at;
        _t.Runtime.Input.SetMouseButton(0, down);
        _t.Frames(1);
    }

    /// <summary>
    /// With 300 the pointer sits 150 and then 300 pixels off centre, yet both frames log "dragged".
    /// With 0 it does not move and they are still logged, so a drag is reported per held frame, not
    /// per movement.
    /// </summary>
    [Theory]
    [InlineData(0f, "released over")]
    [InlineData(300f, "released off")]
    public void A_press_on_a_collider_is_held_by_it_until_released_wherever_the_pointer_ends(float endOffset, string last)
    {
        Frame(Centre, true);
        Frame(Centre + new Vector2(endOffset / 2, 0), true);
        Frame(Centre + new Vector2(endOffset, 0), true);
        Frame(Centre + new Vector2(endOffset, 0), false);
        Frame(Centre, false);
        Assert.Equal(["pressed", "dragged", "dragged", last], _ball.Events);
    }

    [Fact]
    public void A_press_beside_the_collider_or_on_the_UI_in_front_of_it_does_not_reach_it()
    {
        // This press starts beside the ball and slides onto it while held; where it began decides
        // who gets it.
        Frame(Centre + new Vector2(400, 0), true);
        Frame(Centre, true);
        Frame(Centre, false);
        Assert.Empty(_ball.Events);

        _t.Runtime.Batch(() =>
        {
            var canvas = UiObjects.CreateCanvas("HUD");
            UiObjects.Create("Panel", canvas.Transform, UiObjects.Center, Vector2.Zero, new Vector2(300, 300)).AddComponent<Image>();
        });
        // One frame with the button up, so the panel is in place before the press begins.
        Frame(Centre, false);
        Frame(Centre, true);
        Frame(Centre, false);
        Assert.Empty(_ball.Events);
    }
}
