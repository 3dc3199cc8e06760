/*
 * Moves a simulated pointer over buttons built by UiFixture and checks which listeners run and in
 * what order. Buttons are placed relative to the screen's centre at (640, 360) while the pointer
 * uses screen positions, so the button at (500, -250) is pressed at (1140, 110).
 */
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

public class ButtonTests
{
    [Fact]
    public void A_hold_button_reports_press_then_release_even_when_the_pointer_slides_off()
    {
        Button shoot = null!;
        using var f = new UiFixture(root => shoot = UiFixture.AddButton(root, "Shoot", new Vector2(500, -250), new Vector2(120, 120)));
        var log = new List<string>();
        shoot.OnPress.AddListener(() => log.Add("press"));
        shoot.OnRelease.AddListener(() => log.Add("release"));
        shoot.OnClick.AddListener(() => log.Add("click"));

        f.Press(640 + 500, 360 - 250);
        Assert.Equal(new[] { "press" }, log);
        Assert.True(shoot.IsHeld);
        f.MoveTo(100, 100);
        f.Release(100, 100);
        // Letting go off the button still gives the release but no click.
        Assert.Equal(new[] { "press", "release" }, log);
        Assert.False(shoot.IsHeld);
    }

    [Fact]
    public void A_click_on_overlapping_buttons_reaches_only_the_one_drawn_on_top()
    {
        Button under = null!, over = null!;
        using var f = new UiFixture(root =>
        {
            under = UiFixture.AddButton(root, "Under", Vector2.Zero, new Vector2(300, 300));
            over = UiFixture.AddButton(root, "Over", new Vector2(50, 0), new Vector2(100, 100));
        });
        int u = 0, o = 0;
        under.OnClick.AddListener(() => u++);
        over.OnClick.AddListener(() => o++);

        f.Click(640 + 50, 360);
        Assert.Equal((0, 1), (u, o));
        // X = 520 lies inside Under (490 to 790) and left of Over (690 - 50 = 640), so the lower
        // button gets this one.
        f.Click(640 - 120, 360);
        Assert.Equal((1, 1), (u, o));
    }
}
