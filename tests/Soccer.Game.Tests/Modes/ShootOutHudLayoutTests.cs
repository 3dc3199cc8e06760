/*
 * Checks the shoot-out's screen layout and its translated captions. The layout tests switch panels
 * on by hand, let two frames pass so that the boxes are laid out, and compare screen rectangles
 * with Box and Overlap. The language tests choose German, gather text values from scenes or from
 * panels built directly, and look for German wording or for leftover English. ShootOutFixture
 * fixes the screen at 1280 by 720, and the pixel numbers here depend on that.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Modes;
using static Soccer.Game.Tests.ScreenBoxes;

namespace Soccer.Game.Tests.Modes;

// What the shoot-out shows at once must not sit on top of each other: the turn badge stays
// readable under the result banners, the challenge card and the mid-challenge line.
public class ShootOutHudLayoutTests
{
    [Fact]
    public void Banners_cards_and_the_mid_challenge_line_keep_clear_of_the_turn_badge_and_each_other()
    {
        using var s = new ShootOutFixture();
        var l = s.Listener;
        // Everything is forced on together, so no sequence of kicks has to be played to bring each
        // panel up.
        var shown = new[] { l.ReadyFx, l.GoalFx[1], l.LossFx[1], l.midChallengeInstructions, l.ChallengeInstructionDialog, l.myTurn };
        foreach (var g in shown) g!.SetActive(true);
        s.Game.Frames(2);
        var badge = Box(l.myTurn!);
        foreach (var g in new[] { l.ReadyFx, l.GoalFx[1], l.LossFx[1], l.midChallengeInstructions, l.ChallengeInstructionDialog })
            Assert.False(Overlap(Box(g!), badge), $"{g!.Name} covers the turn badge");
        // The user's turn shows the mid-challenge line together with READY?.
        Assert.False(Overlap(Box(l.midChallengeInstructions!), Box(l.ReadyFx!)), "the mid-challenge line runs over READY?");
    }

    [Fact]
    public void The_challenge_card_stands_in_the_middle_clear_of_the_how_to_shoot_card()
    {
        // Zero replaces the fixture's usual PaneltyPlayed of 5.
        using var s = new ShootOutFixture(prefs: new Dictionary<string, object> { ["PaneltyPlayed"] = 0 });
        var l = s.Listener;
        // Single throws unless exactly one tutorial manager exists; inactive ones are searched
        // too, as the card may still be hidden.
        var howTo = GameObject.FindObjectsOfType<uTutorialManager>(includeInactive: true).Single().panel!;
        l.ChallengeInstructionDialog!.SetActive(true);
        howTo.SetActive(true);
        s.Game.Frames(2);
        var card = Box(l.ChallengeInstructionDialog);
        // Half of the 1280 width is 640, with one pixel of tolerance: edges at 400 and 880 give
        // exactly 640.
        Assert.InRange((card.X0 + card.X1) / 2f, 640f - 1f, 640f + 1f);
        Assert.False(Overlap(card, Box(howTo)), $"the challenge card {card} covers HOW TO SHOOT {Box(howTo)}");
        Assert.False(Overlap(card, Box(l.myTurn!)), "the challenge card covers the turn badge");
    }

    [Fact]
    public void The_shoot_out_and_free_kick_captions_read_in_the_players_language()
    {
        // The block disposes the shoot-out game before the free-kick game starts, as both work
        // through the same statics.
        using (var s = new ShootOutFixture(setUp: () => Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage("German"))))
        {
            s.Game.Frames(1);
            // Hidden panels are included, so captions are checked without opening each one.
            // Contains compares whole strings, so a changed space or bracket fails.
            var texts = GameObject.FindObjectsOfType<Text>(includeInactive: true).Select(t => t.Value).ToList();
            foreach (var german in new[] { "DEIN SCHUSS", "SCHUSS", "Ziehen zum Zielen, dann SCHUSS  (Pfeile + Leertaste)", "SO SCHIESST DU", "DU BIST DER TORWART" })
                Assert.Contains(german, texts);
            Assert.DoesNotContain("YOUR KICK", texts);
        }
        using var fk = new FreeKickFixture(level: 6);
        // Here the language changes after the scene has opened, so captions already on screen must
        // follow it.
        Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage("German"));
        fk.Game.Advance(0.5f);
        var free = GameObject.FindObjectsOfType<Text>(includeInactive: true).Select(t => t.Value).ToList();
        Assert.Contains("Halte die Pfeile, um dein Tor abzudecken", free);
        Assert.Contains("Wische nach oben zum Schießen, dann ziehe für Effet", free);
    }

    [Fact]
    public void The_round_up_and_match_end_panels_read_in_the_players_language()
    {
        using var game = TestGame.Start();
        Assert.True(Soccer.Engine.Localization.Localizer.SetLanguage("German"));
        // The panel is built straight from its template, with no match played, after the language
        // has been set.
        var root = Soccer.Game.Squad.MatchPanels.summaryMenu.Instantiate();
        game.Frames(1);
        var texts = root.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();
        Assert.DoesNotContain("PASSES", texts);
        Assert.DoesNotContain("CONTINUE", texts);
        var end = Soccer.Game.Squad.MatchEndPanelTemplate.Build(null);
        game.Frames(1);
        var endTexts = end.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();
        // Looking for the absence of English leaves the German wording free to change.
        foreach (var english in new[] { "HOME", "RESTART", "QUIT", "COLLECT" }) Assert.DoesNotContain(english, endTexts);
    }
}
