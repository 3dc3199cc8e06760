/*
 * Tests the screens that ask the player something or hand over to another application: the privacy
 * question, the rating prompt and picture sharing. The consent tests start their own game, because
 * they need the real PrivacyScene and PluginScene and control over the stored preferences. The
 * rating and sharing tests build on ServicesFixture, which supplies the ad network and a data
 * folder of its own. Pages that would open outside the game are recognised by the line they write
 * to the log.
 */
using Soccer.Engine;
using Soccer.Game.Core;
using Soccer.Game.Services;

namespace Soccer.Game.Tests.Services;

public class ConsentPromptTests
{
    private static string Scene(TestGame g) => g.Runtime.Scenes.ActiveScene.Name;

    private static PrivacyDialogeManager Prompt => GameObject.FindObjectOfType<PrivacyDialogeManager>()!;

    /// <summary>
    /// A stored answer keeps the panel closed and only the 2 second wait remains: at 1.5 seconds
    /// the scene is unchanged, at 2.1 it has moved on.
    /// </summary>
    [Fact]
    public void A_later_launch_moves_on_after_two_seconds_without_the_panel()
    {
        using var game = TestGame.Start(prefs: new Dictionary<string, object> { [PrivacyDialogeManager.AnsweredKey] = 1 });
        game.LoadScene("PrivacyScene");
        game.Advance(1.5f);
        Assert.False(Prompt.PrivacyDialoge!.ActiveSelf);
        Assert.Equal("PrivacyScene", Scene(game));
        game.Advance(0.6f);
        Assert.Equal("PluginScene", Scene(game));
    }

    /// <summary>
    /// The panel opens one second in, between the checks at 0.9 and 1.1 seconds. Another 30 seconds
    /// change nothing, and no answer is stored until a button is pressed.
    /// </summary>
    [Fact]
    public void On_the_first_launch_the_panel_waits_for_an_answer()
    {
        using var game = TestGame.Start();
        game.LoadScene("PrivacyScene");
        game.Advance(0.9f);
        Assert.False(Prompt.PrivacyDialoge!.ActiveSelf);
        game.Advance(0.2f);
        Assert.True(Prompt.PrivacyDialoge!.ActiveSelf);
        game.Advance(30f);
        Assert.Equal("PrivacyScene", Scene(game));
        Assert.False(Prefs.HasKey(PrivacyDialogeManager.AnsweredKey));
    }

    /// <summary>
    /// Both buttons count as an answer. Agreeing gives consent true and DoNotSell false; the cross
    /// gives the reverse. A second game in the same folder must report the same to the network.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_answer_is_saved_at_once_and_reaches_the_ad_network_at_every_start(bool agree)
    {
        string folder = Path.Combine(Path.GetTempPath(), "soccer-game-tests", Guid.NewGuid().ToString("N"));
        string stored;
        using (var game = TestGame.Start(dataFolder: folder))
        {
            game.LoadScene("PrivacyScene");
            game.Advance(1.2f);
            if (agree) Prompt.AgreeButtonClicked();
            else Prompt.CrossButtonClicked();
            // Read before any more time passes, so the answer must already be on disk and not wait
            // for a later save or for the game to close.
            stored = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            Assert.Contains(PrivacyDialogeManager.AnsweredKey, stored);
            game.Advance(1.2f);
            Assert.Equal("PluginScene", Scene(game));
            var net = AdController.instance.network!;
            Assert.Equal(agree, net.HasUserConsent);
            Assert.Equal(!agree, net.DoNotSell);
        }
        // The folder and file are written again from the text read above, so the second run starts
        // from what the answer stored, whatever disposing the first game did to them.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "prefs.json"), stored);
        using (var again = TestGame.Start(dataFolder: folder))
        {
            // This run goes straight to PluginScene, so the consent can come only from the stored
            // preferences and not from the prompt.
            again.LoadScene("PluginScene");
            var net = AdController.instance.network!;
            Assert.Equal(agree, net.HasUserConsent);
            Assert.Equal(!agree, net.DoNotSell);
        }
    }
}

public class RatingPromptTests : ServicesFixture
{
    /// <summary>
    /// Opens the menu by its resource path, without the checks PromptRateMenu makes, and runs one
    /// frame so that it has started and frozen the time scale before a test touches it.
    /// </summary>
    private RateUsMenuListener Open()
    {
        var root = InstantiateMenuManager.OpenResource(InappReviewManager.RateMenuPath)!;
        Game.Frames(1);
        return root.GetComponent<RateUsMenuListener>()!;
    }

    /// <summary>
    /// Star 0 stands for the Later button, which closes the menu without rating. Two stars count as
    /// rated but open no page; three also open the store page. All three rows end with the menu
    /// gone and time running again.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(2, false, true)]
    [InlineData(0, false, false)]
    public void Releasing_on_a_star_rates_and_more_than_two_opens_the_store_page(int star, bool storePage, bool rated)
    {
        var rate = Open();
        Assert.Equal(0f, Time.TimeScale);
        if (star == 0) rate.LaterButtonClicked();
        else { rate.starsClicked(star); rate.PointerUp(star); }
        Game.Frames(2);
        Assert.Equal(storePage, Game.Runtime.Logger.Saw("Page to open: store page"));
        Assert.Equal(rated, ControllerScript.hasUserRatedApp());
        Assert.Null(GameObject.FindObjectOfType<RateUsMenuListener>());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_rate_button_whose_name_is_not_a_number_is_logged_and_ignored()
    {
        var rate = Open();
        // The star count is read from the button's name, and "x" is no number. The menu must stay
        // open with no rating stored and no exception reaching the runtime.
        rate.RateNowButtonClicked(new GameObject("x"));
        Assert.False(ControllerScript.hasUserRatedApp());
        Assert.NotNull(GameObject.FindObjectOfType<RateUsMenuListener>());
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    [Fact]
    public void The_rating_prompt_hides_the_medium_rectangle_and_opens_the_dialog_until_the_player_answers()
    {
        LetAdvertsLoad();
        OutsideServices.ShowMediumRectangle();
        OutsideServices.PromptRateMenu();
        Assert.False(Net.BannerVisible(AdFormat.MediumRectangle));
        Game.Advance(0.2f);
        var rate = GameObject.FindObjectOfType<RateUsMenuListener>()!;
        // Releasing on the fifth star stores the rating, which is why the second PromptRateMenu
        // below opens nothing.
        rate.PointerUp(5);
        Game.Frames(2);
        OutsideServices.PromptRateMenu();
        Game.Advance(0.2f);
        Assert.Null(GameObject.FindObjectOfType<RateUsMenuListener>());
    }

    /// <summary>
    /// A quick match asks after any win by the player. On the world map a win is not enough: with
    /// three levels unlocked nothing is asked, with four the prompt opens.
    /// </summary>
    [Theory]
    [InlineData(GameConstants.Winner.PLAYER, GameModeManager.GameMode.QUICK_MATCH, 0, true)]
    [InlineData(GameConstants.Winner.AI, GameModeManager.GameMode.QUICK_MATCH, 0, false)]
    [InlineData(GameConstants.Winner.PLAYER, GameModeManager.GameMode.WORLDMAP, 3, false)]
    [InlineData(GameConstants.Winner.PLAYER, GameModeManager.GameMode.WORLDMAP, 4, true)]
    public void The_match_end_panel_asks_for_a_rating_after_a_win(GameConstants.Winner winner, GameModeManager.GameMode mode, int levels, bool asked)
    {
        LetAdvertsLoad();
        GameModeManager.mode = mode;
        GameConstants.winner = winner;
        for (int i = 1; i <= levels; i++) GameConstants.unlockItem("America_" + i);
        // The world map result is also held in matchWin, so it is set to agree with winner.
        if (mode == GameModeManager.GameMode.WORLDMAP) GameConstants.matchWin = winner == GameConstants.Winner.PLAYER;
        Soccer.Game.Squad.MatchPanels.Open(Soccer.Game.Squad.MatchPanels.matchendQuick);
        Game.Advance(0.3f);
        Assert.Equal(asked, GameObject.FindObjectOfType<RateUsMenuListener>() != null);
    }

    /// <summary>
    /// The switch is checked before anything else happens, so the medium rectangle, which the
    /// prompt would otherwise hide, stays visible.
    /// </summary>
    [Fact]
    public void With_the_rating_switch_off_the_prompt_does_nothing()
    {
        LetAdvertsLoad();
        Prefs.SetInt("RATE_KEY", 0);
        OutsideServices.ShowMediumRectangle();
        OutsideServices.PromptRateMenu();
        Game.Advance(0.2f);
        Assert.True(Net.BannerVisible(AdFormat.MediumRectangle));
        Assert.Null(GameObject.FindObjectOfType<RateUsMenuListener>());
    }
}

public class ShareTests : ServicesFixture
{
    private WhatsappSharing Sharer() => new GameObject("Share").AddComponent<WhatsappSharing>();

    private string[] SharedFiles() => Directory.GetFiles(Game.DataFolder, WhatsappSharing.FilePrefix + "*.png");

    /// <summary>
    /// Both calls come before a frame has run, so the second meets a share still in progress and is
    /// dropped. One file results.
    /// </summary>
    [Fact]
    public void Two_taps_in_one_frame_share_one_picture_and_a_later_share_replaces_it()
    {
        var share = Sharer();
        share.shareImage();
        share.shareImage();
        Game.Frames(2);
        var files = SharedFiles();
        Assert.Single(files);
        // 137 is the first byte of every PNG file, so this shows that a real picture was written.
        Assert.Equal(137, File.ReadAllBytes(files[0])[0]);
        Assert.True(Game.Runtime.Logger.Saw("Page to open: share sheet"));

        // A clock one minute ahead gives the second picture another file name, so the checks below
        // can tell a replaced file from one left in place.
        share.now = () => DateTime.Now.AddMinutes(1);
        share.shareImage();
        Game.Frames(2);
        Assert.Single(SharedFiles());
        Assert.NotEqual(files[0], SharedFiles()[0]);
    }

    [Fact]
    public void A_share_that_fails_leaves_the_next_one_free_to_run()
    {
        // The resource throws only when the share loads it, so the failure falls in the middle of
        // the work. isProcessing must still be cleared, or the next share would be refused.
        Game.Runtime.Resources.RegisterLazy("broken", () => throw new IOException("no picture"));
        var share = Sharer();
        share.imageName = "broken";
        share.shareImage();
        Game.Frames(2);
        Assert.False(share.isProcessing);
        Assert.Empty(SharedFiles());

        share.imageName = "banner";
        share.shareImage();
        Game.Frames(2);
        Assert.Single(SharedFiles());
    }
}
