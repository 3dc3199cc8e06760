/*
 * Checks that a visual child trails its stepped parent by at most one physics step.
 */
using Soccer.Engine.Rendering;

namespace Soccer.Engine.Tests.Core;

public class InterpolatedVisualTests : IDisposable
{
    private readonly TestRuntime _t = new();
    public void Dispose() => _t.Dispose();

    private sealed class Stepper : Behaviour
    {
        public float PerStep = 0.1f;
        /// <summary>
        /// Moves only in physics steps, so the root jumps by 0.1 at a time.
        /// </summary>
        protected override void FixedUpdate() => Transform.Position += new Vector3(PerStep, 0, 0);
    }

    [Fact]
    public void The_visual_is_drawn_between_the_last_two_stepped_positions()
    {
        Transform? visual = null;
        GameObject? root = null;
        _t.LoadScene("s", () =>
        {
            root = new GameObject("runner");
            visual = new GameObject("Visual", root.Transform).Transform;
            root.AddComponent<Stepper>();
            root.AddComponent<InterpolatedVisual>(v => v.Visual = visual);
        });
        for (int i = 0; i < 30; i++)
        {
            _t.Frames(1);
            float x = visual!.Position.X, now = root!.Transform.Position.X;
            // Frames of 1/60 s don't line up with the steps, so the visual may sit anywhere in
            // that last 0.1; the small margin absorbs float rounding.
            Assert.InRange(x, now - 0.1f - 1e-4f, now + 1e-4f);
        }
    }
}
