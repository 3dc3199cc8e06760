using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

/// <summary>
/// Checks how Toggle behaves alone and inside a ToggleGroup. Row lays toggles out from the middle
/// of the canvas and X gives the matching screen position, so a test can click a toggle by its
/// index. The two share the same offset and spacing and have to change together. Clicks go through
/// UiFixture, which runs a frame for the press and another for the release.
/// </summary>
public class ToggleTests
{
    /// <summary>
    /// Pass -1 as the on index to start with none switched on. The initial state is set silently
    /// and before the group is assigned.
    /// </summary>
    private static Toggle[] Row(Transform root, ToggleGroup? group, int count, int on)
    {
        var toggles = new Toggle[count];
        for (int i = 0; i < count; i++)
        {
            var go = UiObjects.Create($"T{i}", root, UiObjects.Center, new Vector2(-200 + i * 200, 0), new Vector2(100, 50));
            go.AddComponent<Image>();
            int k = i;
            toggles[i] = go.AddComponent<Toggle>(t => { t.SetIsOnWithoutNotify(k == on); t.Group = group; });
        }
        return toggles;
    }

    /// <summary>
    /// Toggle 0 sits 200 left of the screen centre at 640, so the indexes 0, 1 and 2 map to 440,
    /// 640 and 840.
    /// </summary>
    private static float X(int i) => 640 - 200 + i * 200;

    [Fact]
    public void Switching_one_toggle_of_a_group_on_switches_the_others_off_and_reports_both()
    {
        Toggle[] t = null!;
        using var f = new UiFixture(root => t = Row(root, root.GameObject.AddComponent<ToggleGroup>(), 3, on: 0));
        var log = new List<string>();
        // The listener runs after the loop has ended, so it needs its own copy of the index;
        // capturing i would log 3 for every toggle.
        for (int i = 0; i < 3; i++) { int k = i; t[i].OnValueChanged.AddListener(on => log.Add($"{k}:{on}")); }

        f.Click(X(2), 360);
        Assert.Equal(new[] { false, false, true }, t.Select(x => x.IsOn));
        // The order matters too: the toggle losing its place reports before the clicked one.
        Assert.Equal(new[] { "0:False", "2:True" }, log);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clicking_the_toggle_that_is_on_turns_it_off_only_when_the_group_allows_none(bool allowOff, bool stillOn)
    {
        Toggle[] t = null!;
        using var f = new UiFixture(root => t = Row(root, root.GameObject.AddComponent<ToggleGroup>(g => g.AllowSwitchOff = allowOff), 2, on: 1));
        f.Click(X(1), 360);
        Assert.Equal(stillOn, t[1].IsOn);
        Assert.False(t[0].IsOn);
    }

    [Fact]
    public void A_group_that_allows_none_to_be_off_starts_with_its_first_toggle_on()
    {
        Toggle[] t = null!;
        using var f = new UiFixture(root => t = Row(root, root.GameObject.AddComponent<ToggleGroup>(), 3, on: -1));
        Assert.Equal(new[] { true, false, false }, t.Select(x => x.IsOn));
    }

    [Fact]
    public void A_toggle_outside_a_group_flips_on_each_click_and_shows_its_graphic_only_while_on()
    {
        Toggle toggle = null!;
        Image tick = null!;
        using var f = new UiFixture(root =>
        {
            toggle = Row(root, null, 1, on: -1)[0];
            tick = new GameObject("Tick", toggle.Transform).AddComponent<Image>();
            toggle.Graphic = tick;
        });
        // The graphic was attached to a toggle that is already off, so it has to be hidden without
        // any click.
        Assert.False(tick.Enabled);
        f.Click(X(0), 360);
        Assert.True(toggle.IsOn);
        Assert.True(tick.Enabled);
        f.Click(X(0), 360);
        Assert.False(toggle.IsOn);
        Assert.False(tick.Enabled);
    }
}
