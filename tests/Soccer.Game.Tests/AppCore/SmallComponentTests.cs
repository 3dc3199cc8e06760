/*
 * Checks small components that have no test class of their own: the background changer, the toast
 * and the jump speed formula. Each test that needs an engine starts its own game, builds just the
 * objects involved and runs a few frames.
 */
using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Engine.UI;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class SmallComponentTests
{
    private static Sprite Sprite(string name) => new(new Texture2D(2, 2, name));

    [Fact]
    public void The_background_changer_with_one_slot_changes_nothing()
    {
        using var game = TestGame.Start();
        var go = new GameObject("Back");
        var img = go.AddComponent<Image>();
        var keep = Sprite("keep");
        img.Sprite = keep;
        // One slot and one team can't be split into two halves, so the component must leave the
        // picture alone and not index outside its arrays. The fields are filled in the callback,
        // before the frame in which the component acts.
        go.AddComponent<backgroundCAhanger>(b => { b.teams = new[] { Sprite("a") }; b.teamsImages = new[] { img }; });
        game.Frames(1);
        Assert.Same(keep, img.Sprite);
    }

    [Fact]
    public void The_background_changer_puts_one_team_of_each_half_on_each_half_of_the_slots()
    {
        // The seed fixes the random picks, so a failure can be repeated.
        using var game = TestGame.Start(seed: 3);
        var teams = Enumerable.Range(0, 6).Select(i => Sprite("t" + i)).ToArray();
        var slots = Enumerable.Range(0, 4).Select(i => new GameObject("s" + i).AddComponent<Image>()).ToArray();
        var go = new GameObject("Back");
        var c = go.AddComponent<backgroundCAhanger>(b => { b.teams = teams; b.teamsImages = slots; });
        game.Frames(1);
        // Six teams split into 0 to 2 and 3 to 5, so the two picks can never be the same team. The
        // four slots split likewise: the first two show num1 and the last two num2.
        Assert.InRange(c.num1, 0, 2);
        Assert.InRange(c.num2, 3, 5);
        Assert.All(slots.Take(2), s => Assert.Same(teams[c.num1], s.Sprite));
        Assert.All(slots.Skip(2), s => Assert.Same(teams[c.num2], s.Sprite));
    }

    [Fact]
    public void A_toast_fades_away_by_itself_even_over_a_paused_game()
    {
        using var game = TestGame.Start();
        game.LoadScene("MainMenuScene");
        game.Frames(2);
        // At scale 0 scaled time stands still, so the toast can disappear only if its fade runs on
        // unscaled time.
        Time.TimeScale = 0f;
        InstantiateMenuManager.Open(InstantiateMenuManager.s_instance.toast);
        game.Frames(1);
        Assert.NotNull(GameObject.FindObjectOfType<Toast>());
        game.Advance(3f);
        Assert.Null(GameObject.FindObjectOfType<Toast>());
    }

    [Fact]
    public void The_jump_speed_reaches_the_height_against_gravity()
    {
        // The speed is the root of 2 · height · gravity: for 10 and 9.81 that is the root of
        // 196.2, about 14.007, compared to four decimals.
        Assert.Equal(MathF.Sqrt(2f * 10f * 9.81f), tester.CalculateJumpSpeed(10f, 9.81f), 4);
    }
}
