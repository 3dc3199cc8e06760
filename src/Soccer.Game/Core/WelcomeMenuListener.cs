/*
 * Runs the welcome screen: the buttons swap it for another screen, fold the side panel in and out,
 * start the tutorial, or work through two rewarded-video offers. Start puts the shared menu state
 * back to the main menu and draws both offers from their stored video counts. A tap on an offer
 * goes through RunOffer, which either shows a video or opens the claim; the video's callback
 * stores the progress, and the claim dialog's OK grants the reward. These steps share tYPE, the
 * current offer, so it must be set before a video is shown or a label refreshed.
 */
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Core;

// The welcome screen: play, the shortcuts to the customisation screens, the fold-out side panel
// (sound, language, the video offers, back) and the tutorial match.
public sealed class WelcomeMenuListener : Behaviour
{
    public const string ClaimNow = "Claim Now";
    public const string Coins500Claimed = "Congratulations You Have earned 500 coins!";
    public const string AdsRemoved = "Congratulations Ads have been removed Successfully";

    public Image? soundButton;
    public Sprite? imgSoundOn;
    public Sprite? imgSoundOff;

    public GameObject? ExtraWidgets;
    public GameObject? FG, sound, language, coin, removead, back;

    public GameObject? adsButton;
    public Text? txt_RemoveAds;
    public Text? txt_coins500;
    public GameObject? adsIcon_RemoveAds;
    public GameObject? adsIcon_Coins500;

    public Competitions.CoreLevels? cl;

    /// <summary>
    /// The offer that OnCompleteRewardedAds credits and RefreshOfferLabel draws. Both read it
    /// instead of taking an argument.
    /// </summary>
    public REWARDED_PURCHASING_TYPE tYPE = REWARDED_PURCHASING_TYPE.REMOVE_ADS;

    // Whether each offer's label reads "Claim Now"; kept here so a translated label cannot change it.
    private bool _removeAdsClaimable, _coinsClaimable;

    protected override void Start()
    {
        cl ??= ChallengeJudgeSwitch.Find();
        directTutorialPlaying = true;
        MenuManager.state = MenuManager.MenuState.MAIN_MENU;
        GameModeManager.mode = GameModeManager.GameMode.NONE;
        MenuManager.subState = MenuManager.SubMenuState.MAIN_MENU;

        if (soundButton != null) soundButton.Sprite = ControllerScript.isSoundOn() ? imgSoundOn : imgSoundOff;
        loadMySelectedTeam();
        if (adsIcon_RemoveAds != null) adsIcon_RemoveAds.SetActive(false);
        if (adsIcon_Coins500 != null) adsIcon_Coins500.SetActive(false);

        var r = InstantiateMenuManager.Registry;
        if (r != null && r._purchaseType != InstantiateMenuManager.PurchaseType.None)
        {
            StartCoroutine(RemoveAdsCheck());
            // RefreshOfferLabel works on tYPE, so it is set before each of the two calls. It is
            // left at COINS_500 until a tap sets it again.
            tYPE = REWARDED_PURCHASING_TYPE.REMOVE_ADS;
            RefreshOfferLabel();
            tYPE = REWARDED_PURCHASING_TYPE.COINS_500;
            RefreshOfferLabel();
        }
        else
        {
            if (adsButton != null) adsButton.SetActive(false);
            if (coin != null) coin.SetActive(false);
        }

        // With SettingButton set the panel is already open when the screen appears; otherwise it
        // waits for ExtraButtonClicked.
        if (ExtraWidgets != null) ExtraWidgets.SetActive(SettingButton);
        TeamMenu = false;
    }

    private IEnumerator RemoveAdsCheck()
    {
        // Waits one frame, then looks again every two seconds for as long as ads are to be shown.
        // The first negative answer hides the button and ends the coroutine.
        yield return null;
        while (OutsideServices.shouldDisplayAds())
        {
            if (adsButton != null) adsButton.SetActive(true);
            yield return new WaitForSeconds(2f);
        }
        if (adsButton != null) adsButton.SetActive(false);
    }

    /// <summary>
    /// MoveTo destroys this screen's root only after the next one has opened, so without a registry
    /// or a template the tap leaves this screen in place. The other shortcuts rely on the same
    /// rule.
    /// </summary>
    public void playButtonClicked() => ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu);

    public void ExtraButtonClicked()
    {
        OutsideServices.ShowMediumRectangle();
        // Activated before the scaling so that the parts are visible while they grow. Six parts at
        // 0.15 s each take 0.9 s; a missing part is skipped and takes no time.
        if (ExtraWidgets != null) ExtraWidgets.SetActive(true);
        ScaleChain.Run(GameObject, new[] { FG, sound, language, coin, removead, back }, 1f, 0.15f);
    }

    public void HomeButtonClicked()
    {
        // With SettingButton set this leaves for the line-up screen. If that screen can't be
        // opened, MoveTo returns false and the panel folds up instead.
        if (SettingButton && ScreenMoves.MoveTo(this, ScreenMoves.R?.PlayerLineUpMenu3d)) return;
        ScaleChain.Run(GameObject, new[] { back, removead, coin, language, sound }, 0f, 0.15f, () =>
        {
            OutsideServices.HideMediumRectangle();
            // FG shrinks in a second chain, after the other parts are gone and the rectangle is
            // hidden. The widgets are switched off last, since doing so earlier would cut the
            // animation short.
            ScaleChain.Run(GameObject, new[] { FG }, 0f, 0.15f, () =>
            {
                if (ExtraWidgets != null) ExtraWidgets.SetActive(false);
            });
        });
    }

    public void clickLanguage()
    {
        var r = ScreenMoves.R;
        // Opened on top rather than moved to, so this screen is still there when the language
        // panel closes itself.
        if (r != null) InstantiateMenuManager.Open(r.languageSelection);
    }

    public void gameSoundOnOff()
    {
        bool on = ControllerScript.isSoundOn();
        if (soundButton != null) soundButton.Sprite = on ? imgSoundOff : imgSoundOn;
        ControllerScript.toggleSoundOnOff(!on);
    }

    public void stadiumSelection() => ScreenMoves.MoveTo(this, ScreenMoves.R?.StadiumSelectionMenu);
    public void uniformSelection() => ScreenMoves.MoveTo(this, ScreenMoves.R?.uniformSelection);
    public void teamSelectionButtonClicked() => ScreenMoves.MoveTo(this, ScreenMoves.R?.teamSelection);
    public void settingsButtonClicked() => ScreenMoves.MoveTo(this, ScreenMoves.R?.settingMenu);
    public void playerProgressButtonClicked() => ScreenMoves.MoveTo(this, ScreenMoves.R?.playerAchievement);

    public void PlayerGymButtonClicked()
    {
        MenuManager.subState = MenuManager.SubMenuState.MAIN_MENU;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.gymMenu);
    }

    public void OpenPlayerAchievementMenu()
    {
        // The state changes only when the move succeeded; otherwise this screen stays and so does
        // its state.
        if (ScreenMoves.MoveTo(this, ScreenMoves.R?.playerAchievement))
            MenuManager.state = MenuManager.MenuState.ACHIEVEMENT_MENU;
    }

    public void TutorialButtonClicked()
    {
        ChallengeJudgeSwitch.Set(cl, false);
        ControllerScript.StartTutorialMatch();
    }

    public void RemoveAds() => RunOffer(REWARDED_PURCHASING_TYPE.REMOVE_ADS);

    public void PurchaseCoins() => RunOffer(REWARDED_PURCHASING_TYPE.COINS_500);

    private void RunOffer(REWARDED_PURCHASING_TYPE type)
    {
        var r = InstantiateMenuManager.Registry;
        // Offers run only under the RewardedAds purchase type; with another type or no registry
        // the tap does nothing.
        if (r == null || r._purchaseType != InstantiateMenuManager.PurchaseType.RewardedAds) return;
        tYPE = type;
        if (!Claimable(type))
            OutsideServices.ShowRewardedPurchase(OnCompleteRewardedAds);
        else
            OpenClaim();
    }

    /// <summary>After a paid video: one more towards the offer; the last one opens the claim.</summary>
    public void OnCompleteRewardedAds()
    {
        SetRWWatchedAndGetUnlockedStatus(tYPE);
        // The count is read back after being stored. With a total of 3, a count of 2 redraws the
        // label as "2/3", and 3 opens the claim.
        if (GetPurchaingRWVideosWatched(tYPE) < Total(tYPE)) RefreshOfferLabel();
        else OpenClaim();
    }

    private void OpenClaim()
    {
        if (tYPE == REWARDED_PURCHASING_TYPE.COINS_500)
            AlertDialogManager.Show(Coins500Claimed, closeButton: false, coinWidget: true, onOk: Give500Coins);
        else
            AlertDialogManager.Show(AdsRemoved, closeButton: false, coinWidget: false, onOk: DisableAds);
        // While the dialog waits for its OK the label shows the full count, such as "3/3", and the
        // offer is no longer marked claimable.
        int total = Total(tYPE);
        SetOffer(tYPE, $"{total}/{total}", claimable: false);
    }

    public void Give500Coins()
    {
        updateCoins(getCoins() + 500);
        ScreenMoves.RefreshHeader();
        // Back to zero before the refresh, so the label starts over, for example at "0/3", and the
        // offer can be earned again.
        SetRWWatchedWatched(REWARDED_PURCHASING_TYPE.COINS_500, 0);
        tYPE = REWARDED_PURCHASING_TYPE.COINS_500;
        RefreshOfferLabel();
        AlertDialogManager.Unsubscribe(Give500Coins);
    }

    public void DisableAds()
    {
        OutsideServices.disableAds();
        // Hidden here at once, without waiting for the next two-second look in RemoveAdsCheck.
        if (adsButton != null) adsButton.SetActive(false);
        AlertDialogManager.Unsubscribe(DisableAds);
    }

    /// <summary>Shows the current offer's progress, or "Claim Now" once every video was watched.</summary>
    public void RefreshOfferLabel()
    {
        int count = GetPurchaingRWVideosWatched(tYPE), total = Total(tYPE);
        var icon = tYPE == REWARDED_PURCHASING_TYPE.COINS_500 ? adsIcon_Coins500 : adsIcon_RemoveAds;
        if (count < total)
        {
            if (icon != null) icon.SetActive(true);
            SetOffer(tYPE, $"{count}/{total}", claimable: false);
        }
        else if (count == total)
        {
            // A count equal to the total drops the icon and marks the offer claimable, so the next
            // tap opens the claim instead of a video. A count above the total changes nothing.
            if (icon != null) icon.SetActive(false);
            SetOffer(tYPE, ClaimNow, claimable: true);
        }
    }

    private void SetOffer(REWARDED_PURCHASING_TYPE type, string text, bool claimable)
    {
        var label = type == REWARDED_PURCHASING_TYPE.COINS_500 ? txt_coins500 : txt_RemoveAds;
        // The flag is stored before the label check, so RunOffer decides correctly even when the
        // label is missing.
        if (type == REWARDED_PURCHASING_TYPE.COINS_500) _coinsClaimable = claimable;
        else _removeAdsClaimable = claimable;
        if (label == null) return;
        label.Value = text;
        TextLocalization.RelocalizeIfLocalized(label);
    }

    private bool Claimable(REWARDED_PURCHASING_TYPE type) =>
        type == REWARDED_PURCHASING_TYPE.COINS_500 ? _coinsClaimable : _removeAdsClaimable;

    private static int Total(REWARDED_PURCHASING_TYPE type) =>
        type == REWARDED_PURCHASING_TYPE.COINS_500 ? total_RW_Coins500 : total_RW_RemoveAds;

    /// <summary>Erases every preference and competition, then reopens the front end on the welcome screen.</summary>
    public void ClearAllPlayerPreference()
    {
        // Stored progress and static state are cleared before the scene loads, so the reopened
        // front end reads the erased values.
        resetAllProgress();
        wcQuitAndResetStaticVariables();
        MenuManager.state = MenuManager.MenuState.DEFAULT_RESET;
        ControllerScript.LoadMainMenuScene();
    }

    public void RateUsButtonClicked() => OutsideServices.OpenStorePage();

    public void ChannelButtonClicked() => OutsideServices.OpenChannelPage();
}
