/*
 * Checks the kit and ball menus of the front end: which items are owned, how a lock is lifted by
 * coins or by videos, and how the choice is stored and shown. Preferences such as coins or owned
 * items are written first, then OpenKits or Reopen builds the menu, so that it starts from those
 * values. Locks are pressed through their real buttons, and results are read both from
 * GameConstants and from the labels on screen. Kits are numbered from 1 and balls from 0, while
 * the highlight arrays of both menus start at 0, so kit n sits at index n - 1 and ball n at index
 * n.
 */
using System.Globalization;
using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Squad;
using Soccer.Game.Tests.AppCore;

namespace Soccer.Game.Tests.Squad;

public class ItemMenuTests : FrontEndFixture
{
    public ItemMenuTests() : base(new Dictionary<string, object> { ["FirstMatch"] = 1 }) { }

    private UniformSelectionMenu OpenKits()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        return Reopen<UniformSelectionMenu>(Registry.uniformSelection);
    }

    /// <summary>
    /// Removes open menus of this type by their root object, so that no second copy answers a later
    /// FindObjectOfType. One frame passes before the new menu opens to let the removal take effect,
    /// and two more let the new menu's scripts run before it is returned.
    /// </summary>
    private T Reopen<T>(Template? template) where T : Component
    {
        foreach (var old in GameObject.FindObjectsOfType<T>()) EngineObject.Destroy(old.Transform.Root.GameObject);
        Game.Frames(1);
        var go = InstantiateMenuManager.Open(template);
        Game.Frames(2);
        return go!.GetComponent<T>()!;
    }

    /// <summary>
    /// A lock is the child of its card whose name is the item's number, so the number is formatted
    /// without regard to the machine's culture. The item has to have such a child: Find's result is
    /// used without a null check.
    /// </summary>
    private static GameObject Lock(GameObject entry, int n) =>
        entry.Transform.Find(n.ToString(CultureInfo.InvariantCulture))!.GameObject;

    /// <summary>
    /// Invoking OnClick directly would also work on a hidden button, so the lock is first required
    /// to be visible; a press the player could not make fails with the item's number.
    /// </summary>
    private static void PressLock(GameObject entry, int n)
    {
        var l = Lock(entry, n);
        Assert.True(l.ActiveInHierarchy, $"item {n} should be locked");
        l.GetComponent<Button>()!.OnClick.Invoke();
    }

    // What the ad manager does when a video earned its reward: the flag is set, then the reward event goes out.
    private static void PaidVideo()
    {
        Soccer.Game.Services.AdConstants.sawRewarded = true;
        OutsideServices.RaiseRewardGiven();
        // The flag is static and would otherwise still be raised for the next video, so it is
        // lowered once the event has been handled.
        Soccer.Game.Services.AdConstants.sawRewarded = false;
    }

    private static string Caption(UniformSelectionMenu m, int kit) => UniformSelectionMenu.CaptionOf(m.highlight[kit - 1])!.Value;

    /// <summary>
    /// Reads the text of the header's label rather than the stored amount, so a header that was not
    /// refreshed after a purchase is noticed.
    /// </summary>
    private static string HeaderCoins => GameObject.FindWithTag("Header")!.GetComponent<HeaderMenuListener>()!.coinsLabel!.Value;

    [Fact]
    public void A_fresh_install_owns_kit_one_and_ball_zero_and_every_other_item_shows_its_lock()
    {
        var kits = OpenKits();
        Assert.True(GameConstants.isItemUnlocked("kit_1"));
        Assert.False(Lock(kits.highlight[0], 1).ActiveSelf);
        for (int n = 2; n <= kits.highlight.Length; n++) Assert.True(Lock(kits.highlight[n - 1], n).ActiveSelf, $"kit {n}");
        Assert.Equal(UniformSelectionMenu.Selected, Caption(kits, 1));

        var balls = Reopen<BallSelectionMenu>(Registry.ballSelectionMenu);
        Assert.True(GameConstants.isItemUnlocked("ball_0"));
        Assert.True(balls.highlight[0].ActiveSelf);
        // A ball's highlight is a child of its card, so the lock is looked up from the highlight's
        // parent. Ball 0 is left out because it is owned from the start.
        for (int n = 1; n < balls.highlight.Length; n++)
            Assert.True(Lock(balls.highlight[n].Transform.Parent!.GameObject, n).ActiveSelf, $"ball {n}");
    }

    // A locked card's price pill sits over the card's own words (the ball cards' caption lies right
    // under it): the pill must hide them, or a faint "SELECT" reads through the price.
    [Fact]
    public void A_locked_items_price_hides_the_card_words_beneath_it()
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var balls = Reopen<BallSelectionMenu>(Registry.ballSelectionMenu);
        int covered = 0;
        for (int n = 1; n < balls.highlight.Length; n++)
        {
            var card = balls.highlight[n].Transform.Parent!.GameObject;
            var lockBody = Lock(card, n);
            var price = lockBody.Transform.Find("Price");
            if (price == null) continue;
            var pill = price.GameObject.GetComponent<Image>()!;
            foreach (var word in card.GetComponentsInChildren<Text>())
            {
                // Words inside the lock itself, hidden words and empty labels cannot show through
                // the pill, so they are passed over.
                if (word.Transform.IsChildOf(lockBody.Transform) || !word.GameObject.ActiveInHierarchy || word.Value.Length == 0) continue;
                if (!ScreenBoxes.Overlap(ScreenBoxes.Box(word.GameObject), ScreenBoxes.Box(price.GameObject))) continue;
                covered++;
                Assert.True(pill.Color.A >= 0.999f, $"ball {n}: '{word.Value}' shows through its price pill (alpha {pill.Color.A})");
            }
        }
        // Without this the test would pass when no caption overlapped a pill, having compared
        // nothing.
        Assert.True(covered > 0, "the ball cards' captions lie under their price pills");
    }

    /// <summary>
    /// The coins are children of the bought card. Four frames after the press they must be in
    /// flight, and two seconds later none may be left behind.
    /// </summary>
    [Fact]
    public void Buying_a_ball_with_coins_flies_coins_from_its_card_into_the_big_picture()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 100);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var balls = Reopen<BallSelectionMenu>(Registry.ballSelectionMenu);
        var card = balls.highlight[1].Transform.Parent!.GameObject;
        PressLock(card, 1);
        Game.Frames(4);
        Assert.True(GameConstants.isItemUnlocked("ball_1"));
        var coins = card.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name == "FlyingCoin").ToList();
        Assert.NotEmpty(coins);
        Game.Advance(2f);
        Assert.DoesNotContain(card.GetComponentsInChildren<Image>(), i => i.GameObject.Name == "FlyingCoin");
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// Kit 2 costs 100 coins: 100 leaves 0 and 250 leaves 150, while 99 buys nothing and stays 99.
    /// The first case pins the boundary, where having exactly the price is enough. A purchase also
    /// puts the kit on, so the uniform becomes 2; otherwise it stays 1.
    /// </summary>
    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(250, 150, true)]
    [InlineData(99, 99, false)]
    public void A_coin_unlock_takes_exactly_the_price_or_shows_the_shortage_and_changes_nothing(int coins, int left, bool bought)
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", coins);
        var kits = OpenKits();
        PressLock(kits.highlight[1], 2);
        Game.Frames(1);
        Assert.Equal(left, GameConstants.getCoins());
        Assert.Equal(bought, GameConstants.isItemUnlocked("kit_2"));
        Assert.Equal(bought ? 2 : 1, GameConstants.getUniform());
        Assert.Equal(bought, !Lock(kits.highlight[1], 2).ActiveSelf);
        Assert.Equal(left.ToString(CultureInfo.InvariantCulture), HeaderCoins);
        var shortage = GameObject.FindObjectOfType<InsufficientAmountDialogListener>();
        Assert.Equal(!bought, shortage != null);
        // The dialog names the missing amount and not the price: 100 - 99 = 1.
        if (!bought) Assert.Equal("1", shortage!.neededCoinsLabel!.Value);
        if (bought) Assert.Equal(UniformSelectionMenu.Selected, Caption(kits, 2));
    }

    /// <summary>
    /// Calls the lock's method directly, because after the first purchase its button is hidden and
    /// could not be pressed. Two calls on 500 coins must leave 400, one price taken.
    /// </summary>
    [Fact]
    public void An_owned_item_is_never_charged_again()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 500);
        var kits = OpenKits();
        var lockObject = Lock(kits.highlight[1], 2);
        var body = lockObject.GetComponent<LockBody>()!;
        body.unlockThisMode(lockObject);
        body.unlockThisMode(lockObject);
        Game.Frames(1);
        Assert.Equal(400, GameConstants.getCoins());
    }

    /// <summary>
    /// The item number comes from the name of the object handed in, and "two" is not a number. The
    /// call has to end before any coins are taken or anything is unlocked, although 500 coins would
    /// cover the price.
    /// </summary>
    [Fact]
    public void A_lock_with_a_bad_name_is_refused()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 500);
        var kits = OpenKits();
        var body = Lock(kits.highlight[1], 2).GetComponent<LockBody>()!;
        body.unlockThisMode(new GameObject("two"));
        Assert.Equal(500, GameConstants.getCoins());
        Assert.False(GameConstants.isItemUnlocked("kit_2"));
    }

    /// <summary>
    /// Follows the counter of kit 3, which needs two videos. A video counts only if the lock was
    /// pressed for it, a cancelled one uses up that press, and the count lives in the menu, so
    /// reopening starts again at 0.
    /// </summary>
    [Fact]
    public void Video_locks_count_each_paid_video_once_and_restart_when_the_menu_reopens()
    {
        var kits = OpenKits();
        var body = Lock(kits.highlight[2], 3).GetComponent<LockBody>()!;
        Assert.Equal(LockBody.Type.watchAd, body.UnlockWith);
        Assert.Equal(2, body.totalAds);

        PressLock(kits.highlight[2], 3);
        // The cancellation ends the request made by the press above, which is why the paid video
        // that follows finds nobody waiting and the count stays at 0.
        OutsideServices.RaiseRewardCancelled();
        PaidVideo(); // no press in between: not counted
        Assert.Equal(0, body.currentAd);
        PressLock(kits.highlight[2], 3);
        PaidVideo();
        Assert.Equal(1, body.currentAd);
        Assert.Equal("1/2", body.progressLabel!.Value);

        kits = Reopen<UniformSelectionMenu>(Registry.uniformSelection);
        body = Lock(kits.highlight[2], 3).GetComponent<LockBody>()!;
        Assert.Equal(0, body.currentAd);
        // In each round the first press meets no available video and must not count, yet it must
        // leave the lock ready for a second press. Two rounds therefore make two paid videos,
        // which is the total needed.
        for (int i = 0; i < 2; i++)
        {
            PressLock(kits.highlight[2], 3);
            OutsideServices.RaiseNoVideoAvailable();
            PressLock(kits.highlight[2], 3);
            PaidVideo();
        }
        Assert.True(GameConstants.isItemUnlocked("kit_3"));
        Assert.Equal(3, GameConstants.getUniform());
        Assert.False(Lock(kits.highlight[2], 3).ActiveSelf);
        Assert.Equal(50, GameConstants.getCoins());
    }

    /// <summary>
    /// Only kit_1 to kit_9 are stored, but the loop runs over the whole highlight array, so a card
    /// beyond the ninth must come up unlocked as well.
    /// </summary>
    [Fact]
    public void Nine_owned_kits_lift_every_lock_and_the_unlock_all_offer()
    {
        for (int n = 1; n <= 9; n++) Game.Runtime.Prefs.SetInt("kit_" + n, 1);
        var kits = OpenKits();
        for (int n = 1; n <= kits.highlight.Length; n++) Assert.False(Lock(kits.highlight[n - 1], n).ActiveSelf, $"kit {n}");
        Assert.False(kits.Buykey!.ActiveSelf);
    }

    /// <summary>
    /// Choosing the last kit and then kit 3 shows that the earlier choice loses its caption even at
    /// the end of the array. The single selected marker moves along and becomes a child of the
    /// chosen card.
    /// </summary>
    [Fact]
    public void Only_the_chosen_kit_reads_selected_even_after_choosing_the_last_one()
    {
        for (int n = 1; n <= 10; n++) Game.Runtime.Prefs.SetInt("kit_" + n, 1);
        var kits = OpenKits();
        int last = kits.highlight.Length;
        kits.setShirt(last);
        kits.setShirt(3);
        for (int n = 1; n <= last; n++)
            Assert.Equal(n == 3 ? UniformSelectionMenu.Selected : UniformSelectionMenu.Select, Caption(kits, n));
        Assert.Equal(kits.highlight[2].Transform, kits.selected!.Transform.Parent);
    }

    /// <summary>
    /// Covers both edges: 0 and -1 lie below the first kit, 11 above the last. In the kit menu
    /// currentBallIndex holds the kit number, so it has to stay at 1 along with the stored uniform.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(11)]
    public void A_shirt_number_outside_the_kits_is_refused(int n)
    {
        var kits = OpenKits();
        kits.SetShirtAndHighlight(n, true);
        Assert.Equal(1, GameConstants.getUniform());
        Assert.Equal(1, kits.currentBallIndex);
    }

    [Fact]
    public void A_stored_kit_that_is_not_a_kit_opens_on_kit_one()
    {
        Game.Runtime.Prefs.SetInt("Kit", 42);
        var kits = OpenKits();
        Assert.Equal(1, kits.currentBallIndex);
        Assert.Equal(UniformSelectionMenu.Selected, Caption(kits, 1));
        Assert.Equal(0, Game.Runtime.HookErrors);
    }

    /// <summary>
    /// Runs two games one after the other on the same data folder, so the second can know the
    /// choices only from what the first one saved.
    /// </summary>
    [Fact]
    public void The_chosen_kit_and_ball_are_kept_in_the_preferences_and_shown_after_a_restart()
    {
        Game.Runtime.Prefs.SetInt("kit_4", 1);
        Game.Runtime.Prefs.SetInt("ball_3", 1);
        var kits = OpenKits();
        kits.setShirt(4);
        var balls = Reopen<BallSelectionMenu>(Registry.ballSelectionMenu);
        balls.OnSetBall(3);
        // The preferences are written and the first game is closed before the second starts on
        // that folder.
        Game.Runtime.Prefs.Save();
        string folder = Game.DataFolder;
        Game.Host.Dispose();

        // The first game's choices still sit in static fields; clearing them makes sure that the
        // values checked below come from the folder.
        GameConstants.ResetStatics();
        using var again = TestGame.Start(dataFolder: folder);
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        again.LoadScene("MainMenuScene");
        again.Advance(1.5f);
        var kits2 = InstantiateMenuManager.Open(InstantiateMenuManager.s_instance.uniformSelection)!.GetComponent<UniformSelectionMenu>()!;
        again.Frames(2);
        Assert.Equal(4, kits2.currentBallIndex);
        Assert.Equal(UniformSelectionMenu.Selected, UniformSelectionMenu.CaptionOf(kits2.highlight[3])!.Value);
        // The kits texture array is indexed by the kit number itself, unlike highlight, so kit 4
        // is kits[4] here and highlight[3] above.
        Assert.Same(InstantiateMenuManager.s_instance.kits[4], kits2.playerMat!.MainTexture);
        EngineObject.Destroy(kits2.GameObject);
        var balls2 = InstantiateMenuManager.Open(InstantiateMenuManager.s_instance.ballSelectionMenu)!.GetComponent<BallSelectionMenu>()!;
        again.Frames(2);
        Assert.Equal(3, balls2.currentBallIndex);
        Assert.True(balls2.highlight[3].ActiveSelf);
        Assert.Same(InstantiateMenuManager.s_instance.balls[3], balls2.ball!.Sprite);
    }

    /// <summary>
    /// The price of 100 leaves 20 of the 120 coins. Buying also selects the ball, so the highlight
    /// has to leave ball 0, whose caption goes back to the plain select text.
    /// </summary>
    [Fact]
    public void A_coin_ball_is_bought_and_chosen_at_once()
    {
        Game.Runtime.Prefs.SetInt("COINS_KEY", 120);
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var balls = Reopen<BallSelectionMenu>(Registry.ballSelectionMenu);
        PressLock(balls.highlight[1].Transform.Parent!.GameObject, 1);
        Game.Frames(1);
        Assert.Equal(20, GameConstants.getCoins());
        Assert.True(GameConstants.isItemUnlocked("ball_1"));
        Assert.Equal(1, GameConstants.selectedBall());
        Assert.True(balls.highlight[1].ActiveSelf);
        Assert.False(balls.highlight[0].ActiveSelf);
        Assert.Equal(UniformSelectionMenu.Select, BallSelectionMenu.CaptionOf(balls.highlight[0])!.Value);
    }

    /// <summary>
    /// The balls run from 0 to 5: next from 5 gives 0, and previous from 0 gives 5. Setting 6
    /// directly is refused and does not wrap, so the index keeps the value the arrow gave it.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void The_ball_arrows_wrap_at_both_ends(bool forward, int expected)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        var balls = Reopen<BallSelectionMenu>(Registry.ballSelectionMenu);
        balls.SetBall(forward ? 5 : 0, true);
        if (forward) balls.OnNextBall(); else balls.OnPreviousBall();
        Assert.Equal(expected, balls.currentBallIndex);
        balls.SetBall(6, true);
        Assert.Equal(expected, balls.currentBallIndex);
    }

    /// <summary>
    /// Starts with four of five videos stored, so one completed video finishes the offer. The
    /// pending flag goes up when the video is asked for and down on completion, but the kits open
    /// only when the alert's OK is clicked.
    /// </summary>
    [Fact]
    public void The_fifth_video_of_the_offer_opens_the_congratulation_whose_ok_opens_every_kit()
    {
        Game.Runtime.Prefs.SetInt("RW_UnlockKits", 4);
        var kits = OpenKits();
        Assert.Equal("4/5", kits.txt_UnlockKits!.Value);
        kits.WatchVideo();
        Assert.True(GameConstants.isRewardedPurchasing);
        kits.OnCompleteRewardedAds();
        Assert.False(GameConstants.isRewardedPurchasing);
        Game.Frames(1);
        var alert = GameObject.FindObjectOfType<AlertDialogManager>()!;
        Assert.Equal(UniformSelectionMenu.AllKitsUnlocked, alert.descriptionLabel!.Value);
        Assert.True(alert.closeButton == null);
        alert.OkButtonClicked();
        Game.Advance(0.5f);
        // The offer unlocks keys up to kit_17, more than the menu has cards for, so the keys and
        // the visible locks are checked in separate loops.
        for (int n = 1; n <= 17; n++) Assert.True(GameConstants.isItemUnlocked("kit_" + n), $"kit {n}");
        for (int n = 1; n <= kits.highlight.Length; n++) Assert.False(Lock(kits.highlight[n - 1], n).ActiveSelf);
        Assert.False(kits.Buykey!.ActiveSelf);
        Assert.True(kits.GameObject.ActiveInHierarchy);
        // Subscribers are counted statically, so a handler left attached would outlive this alert
        // and react to a later one.
        Assert.Equal(0, AlertDialogManager.SubscriberCount);
    }

    /// <summary>
    /// The label is overwritten with other words while the stored count is 5. The claim must still
    /// open the congratulation and not start another video, so the label's text can be translated
    /// freely.
    /// </summary>
    [Fact]
    public void A_finished_count_is_claimed_by_the_count_not_by_the_label()
    {
        Game.Runtime.Prefs.SetInt("RW_UnlockKits", 5);
        var kits = OpenKits();
        kits.txt_UnlockKits!.Value = "Jetzt abholen";
        kits.BuyFromRewardedAds();
        Game.Frames(1);
        Assert.Equal(UniformSelectionMenu.AllKitsUnlocked, GameObject.FindObjectOfType<AlertDialogManager>()!.descriptionLabel!.Value);
        Assert.False(GameConstants.isRewardedPurchasing);
    }

    /// <summary>
    /// The pending flag and the instance reference are both static and would survive the menu, so
    /// destroying it has to clear them.
    /// </summary>
    [Fact]
    public void Closing_the_kit_menu_while_a_video_is_asked_for_leaves_no_purchase_pending()
    {
        var kits = OpenKits();
        kits.WatchVideo();
        Assert.True(GameConstants.isRewardedPurchasing);
        EngineObject.Destroy(kits.GameObject);
        Game.Frames(1);
        Assert.False(GameConstants.isRewardedPurchasing);
        Assert.Null(UniformSelectionMenu.instance);
    }

    [Theory]
    [InlineData(true, "BallSelectionMenu")]
    [InlineData(false, "WelcomeMenu")]
    public void The_kit_menu_leads_on_to_the_balls_and_back_to_the_road_it_came_from(bool next, string shown)
    {
        var kits = OpenKits();
        if (next) kits.NextbuttonClicked(); else kits.backuttonClicked();
        Game.Frames(2);
        Assert.True(Shown(shown));
        Assert.Null(GameObject.FindObjectOfType<UniformSelectionMenu>());
        // Going on also picks the opponent's shirt, which must differ from the player's own.
        if (next) Assert.NotEqual(GameConstants.getUniform(), UniformSelectionMenu.RandomOpponentShirt);
    }

    /// <summary>
    /// The road is set after the front end has opened but before the kit menu does, so the menu
    /// finds the value under test when it decides on its next button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_on_the_kit_menu_shows_only_on_the_pre_match_road(bool road)
    {
        OpenFrontEnd(MenuManager.MenuState.MAIN_MENU);
        GameConstants.TeamMenu = road;
        var kits = Reopen<UniformSelectionMenu>(Registry.uniformSelection);
        Assert.Equal(road, kits.NextButton!.ActiveSelf);
    }
}
