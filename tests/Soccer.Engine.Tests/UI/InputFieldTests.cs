/*
 * Types into one text field through simulated clicks and keys, and checks its text, focus and
 * end-of-edit events. Make builds the field at the screen's centre, so a click at (640, 360)
 * focuses it and a click at (100, 100) lands outside; typing reaches the field only while it has
 * focus.
 */
using Soccer.Engine.Controls;
using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

public class InputFieldTests
{
    private static (UiFixture F, InputField Field) Make(int limit, string start = "")
    {
        InputField field = null!;
        var f = new UiFixture(root =>
        {
            var go = UiObjects.Create("c", root, UiObjects.Center, Vector2.Zero, new Vector2(300, 50));
            go.AddComponent<Image>();
            var text = UiObjects.CreateStretched("Text", go.Transform).AddComponent<Text>();
            // The limit is assigned before the text, so the start text arrives with the limit
            // already in force.
            field = go.AddComponent<InputField>(x => { x.TextComponent = text; x.CharacterLimit = limit; x.Text = start; });
        });
        return (f, field);
    }

    /// <summary>
    /// A limit of 0 means no limit. The last row has 11 letters against 12, with non-ASCII letters
    /// counting one each.
    /// </summary>
    [Theory]
    [InlineData(5, "Hello World", "Hello")]
    [InlineData(0, "Hello World", "Hello World")]
    [InlineData(12, "Łukasz Żółw", "Łukasz Żółw")]
    public void Typing_stops_at_the_character_limit(int limit, string typed, string expected)
    {
        var (f, field) = Make(limit);
        using var _ = f;
        f.Click(640, 360);
        Assert.True(field.IsFocused);
        f.Type(typed);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextComponent!.Value);
    }

    [Fact]
    public void Setting_a_text_longer_than_the_limit_keeps_its_start()
    {
        var (f, field) = Make(4, "Rovers");
        using var _ = f;
        Assert.Equal("Rove", field.Text);
    }

    [Fact]
    public void Return_ends_the_edit_once_and_passes_the_field_itself()
    {
        var (f, field) = Make(12, "Ab");
        using var _ = f;
        var ended = new List<InputField>();
        field.OnEndEdit.AddListener(ended.Add);
        f.Click(640, 360);
        f.Type("cd");
        f.Tap(KeyCode.Backspace);
        f.Tap(KeyCode.Return);
        // "Ab" plus "cd" is "Abcd", and the backspace takes off the d.
        Assert.Equal("Abc", field.Text);
        Assert.Single(ended);
        Assert.Same(field, ended[0]);
        Assert.Equal("c", ended[0].GameObject.Name);
        Assert.False(field.IsFocused);
        // Focus went with Return, so these keys must not reach the field.
        f.Type("zz");
        Assert.Equal("Abc", field.Text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_Escape_restores_the_text_from_before_it()
    {
        var (f, field) = Make(12, "Name");
        using var _ = f;
        int ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        f.Click(640, 360);
        f.Type("x");
        f.Click(100, 100);
        Assert.Equal(("Namex", 1, false), (field.Text, ended, field.IsFocused));

        f.Click(640, 360);
        // Puts the caret at the front, so the y lands before the text rather than after it.
        f.Tap(KeyCode.Home);
        f.Type("y");
        Assert.Equal("yNamex", field.Text);
        f.Tap(KeyCode.Escape);
        // Escape goes back to "Namex", the text when this second edit began, not to the first
        // "Name". It still counts as an end of edit, hence 2.
        Assert.Equal(("Namex", 2, false), (field.Text, ended, field.IsFocused));
    }

    [Fact]
    public void A_field_that_is_not_interactable_never_takes_the_keyboard()
    {
        var (f, field) = Make(12, "Name");
        using var _ = f;
        field.Interactable = false;
        f.Click(640, 360);
        f.Type("x");
        Assert.Equal("Name", field.Text);
        Assert.Null(f.Ui.Focused);
    }
}
