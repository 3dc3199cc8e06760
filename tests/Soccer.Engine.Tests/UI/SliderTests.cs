/*
 * Exercises Slider through its value properties and through simulated pointer input. Each test
 * builds a slider inside a UiFixture, whose constructor runs one frame before the assertions
 * start. Pointer checks depend on that fixture's 1280x720 screen, since presses are given in
 * screen pixels.
 */
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// Non-finite input falls back to the minimum: NaN gives 0 on the 0..1 range, and positive
    /// infinity gives 1 on the 1..6 range, not 6. A finite 9 does clamp to 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(0f, 1f, false, 0.37f, 0.37f)]
    [InlineData(1f, 6f, true, 3.4f, 3f)]
    [InlineData(1f, 6f, true, 3.6f, 4f)]
    [InlineData(1f, 6f, true, 9f, 6f)]
    [InlineData(1f, 6f, true, float.PositiveInfinity, 1f)]
    public void Values_are_clamped_to_the_range_and_rounded_for_whole_numbers(float min, float max, bool whole, float set, float expected)
    {
        Slider s = null!;
        using var f = new UiFixture(root => s = new GameObject("Slider", root).AddComponent<Slider>());
        s.MinValue = min;
        s.MaxValue = max;
        s.WholeNumbers = whole;
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
        Assert.InRange(s.NormalizedValue, 0f, 1f);
    }

    [Fact]
    public void The_changed_event_fires_once_per_real_change_and_never_for_a_silent_set()
    {
        Slider s = null!;
        using var f = new UiFixture(root => s = new GameObject("Slider", root).AddComponent<Slider>());
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        s.Value = 0.5f;
        s.Value = 0.5f;
        s.SetValueWithoutNotify(0.2f);
        s.Value = 3f;
        // The repeated 0.5 and the silent 0.2 add nothing. Setting 3 is reported as the clamped 1,
        // which relies on the slider's default maximum being 1.
        Assert.Equal(new[] { 0.5f, 1f }, seen);
    }

    [Fact]
    public void The_pointer_sets_the_value_where_it_presses_and_a_drag_past_the_end_stops_at_the_maximum()
    {
        Slider s = null!;
        RectTransform fill = null!;
        using var f = new UiFixture(root =>
        {
            var go = UiObjects.Create("Slider", root, UiObjects.Center, Vector2.Zero, new Vector2(400, 40));
            go.AddComponent<Image>();
            var area = UiObjects.CreateStretched("Fill Area", go.Transform);
            fill = UiObjects.CreateStretched("Fill", area.Transform).GetRectTransform();
            s = go.AddComponent<Slider>(x => { x.FillRect = fill; x.MinValue = 0; x.MaxValue = 10; x.WholeNumbers = true; });
        });
        // The slider spans x 440..840 on the 1280-wide screen.
        f.Press(440 + 128, 360);
        // 128 of 400 pixels is 0.32 of the way, or 3.2 on the 0..10 range, which rounds to 3. The
        // fill follows the rounded value, hence 0.3 and not 0.32.
        Assert.Equal(3f, s.Value);
        Assert.Equal(0.3f, fill.AnchorMax.X, 4);
        f.MoveTo(700, 360);
        f.MoveTo(1200, 360);
        f.Release(1200, 360);
        Assert.Equal(10f, s.Value);
        Assert.Equal(1f, fill.AnchorMax.X, 4);
    }
}
