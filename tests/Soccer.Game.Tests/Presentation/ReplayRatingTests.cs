/*
 * Checks the star-rating card of the replay overlay: its caption follows a sweeping fill until the
 * player rates, and then the stars stay frozen and the card closes. Each test builds the overlay
 * through ShownCard in a fresh game, and the stored rated flag decides whether a card stays open
 * at all.
 */
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Content.Presentation;
using Soccer.Game.Presentation;
using EngineAnimation = Soccer.Engine.Animation.Animation;

namespace Soccer.Game.Tests.Presentation;

public class ReplayRatingTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The single frame lets the card start up, which is also when an already rated card closes
    /// itself.
    /// </summary>
    private ReplayRatingMenu ShownCard()
    {
        var parts = ReplayOverlay.Build();
        _game.Frames(1);
        return parts.Rating;
    }

    [Fact]
    public void The_caption_follows_the_sweeping_fill_and_a_fill_of_021_shows_2_stars()
    {
        var card = ShownCard();
        // The animation would overwrite the fill on the next frame, so it is stopped before values
        // are set by hand.
        card.m1!.GetComponent<EngineAnimation>()!.Stop();
        card.m1.FillAmount = 0.21f;
        _game.Frames(1);
        Assert.Equal("2 stars", card.rateText!.Value);

        card.m1.FillAmount = 0.9f;
        _game.Frames(1);
        Assert.Equal("5 stars", card.rateText.Value);
    }

    [Fact]
    public void Rating_freezes_the_stars_thanks_the_player_remembers_it_and_closes_the_card_a_second_later()
    {
        var card = ShownCard();
        _game.Advance(0.5f);
        float frozen = card.m1!.FillAmount;

        card.onClick_Rate();
        Assert.Equal(ReplayRatingMenu.StarsFor(frozen), card.rateText!.Value);
        Assert.Equal(ReplayRatingMenu.ThankYou, card.desc!.Value);
        Assert.Equal(1, Prefs.GetInt(ReplayRatingMenu.RatedKey));

        _game.Advance(0.5f);
        Assert.Equal(frozen, card.m1.FillAmount);
        // The fill jumps to the far end, for example from 0.3 to 0.95, so a caption that still
        // followed it would change.
        card.m1.FillAmount = frozen < 0.5f ? 0.95f : 0.05f;
        _game.Frames(1);
        Assert.Equal(ReplayRatingMenu.StarsFor(frozen), card.rateText.Value);
        Assert.True(card.GameObject.ActiveSelf);
        // About 1.1 seconds have now passed since the rating, just beyond the one-second delay.
        _game.Advance(0.6f);
        Assert.False(card.GameObject.ActiveSelf);
    }

    [Fact]
    public void Once_rated_the_card_no_longer_asks_and_later_closes_it_at_once()
    {
        var first = ShownCard();
        first.onClick_Later();
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(ReplayRatingMenu.RatedKey));

        Prefs.SetInt(ReplayRatingMenu.RatedKey, 1);
        var again = ShownCard();
        Assert.False(again.GameObject.ActiveSelf);
    }
}
