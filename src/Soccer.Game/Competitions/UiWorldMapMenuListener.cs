using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The challenge map: a strip of fourteen level buttons with their locks. Open levels and the first
// locked one can be tapped; the badge invites a video on the first locked level and the marker
// sits on the last open one. A tapped open level starts its play; a locked one asks for a video.
public sealed class UiWorldMapMenuListener : Behaviour
{
    public const string VideoConfirmText = "Are you really want to unlock level by watching video ad?";
    public const string ContinentLockedText = "win against all the team of current League to unlock me.";
    public const string NoVideoText = "No video is available right now. Win the level before to open this one.";

    /// <summary>
    /// Set only after LayOut succeeds in Start, so it stays unset when the lock icons run short.
    /// </summary>
    public static UiWorldMapMenuListener share = null!;

    /// <summary>
    /// Each button's object name must be its level number, because TryLevel reads the level from
    /// the name and not from the position.
    /// </summary>
    public GameObject[] regionTeams = Array.Empty<GameObject>();
    public GameObject[] teamLocks = Array.Empty<GameObject>();
    public GameObject? Watchimage;
    public GameObject? selectedChallenge;
    public GameObject? DialogPopup;
    public Button? playButton, unlockButton;
    public Text? instructionLabel;
    public Image? ChallengeImage;
    public ScrollRect? contentParent;
    /// <summary>
    /// The level last tapped, counted from 1, with 0 meaning none yet. The unlock methods act on it
    /// when a video ends, so it has to hold the wanted level until then.
    /// </summary>
    public int countryNo;
    /// <summary>
    /// The highest level reached, read once in Start; later unlocks do not update it.
    /// </summary>
    public int index;
    public int limit = LevelTable.Levels;
    public bool watchVideoToUnlock;

    /// <summary>The continent cards, each named by its continent's key, with "Lock" and "Selected" children.</summary>
    public GameObject[] continents = Array.Empty<GameObject>();
    public Text? continentLabel;

    /// <summary>Where the marker sits on its level's button.</summary>
    public Vector2 markerOffset = new(0, 84);

    /// <summary>The picture of a level when the registry carries none.</summary>
    public Func<int, Sprite?>? fallbackImage;

    private bool _adHandlers;
    private bool _alertHandler;
    /// <summary>
    /// Kept so that a repeated LayOut can stop the old pulse before starting another.
    /// </summary>
    private Tween? _pulse;

    protected override void Start()
    {
        index = GameConstants.getUnlockChallange();
        if (selectedChallenge != null) selectedChallenge.SetActive(true);
        // Level 1 is opened before the stops are laid out, so a first visit lays it out as open.
        Starter();
        if (!LayOut()) return;
        share = this;
        MenuManager.state = MenuManager.MenuState.WORLD_MAP;
        GameModeManager.mode = GameModeManager.GameMode.WORLDMAP;
        ShowContinents();
        CentreOnCurrentLevel();
    }

    /// <summary>The level the marker sits on: the last open one, or the last tapped once all are open.</summary>
    public int CurrentLevel()
    {
        var at = selectedChallenge?.Transform.Parent;
        for (int i = 0; i < regionTeams.Length; i++)
            if (regionTeams[i] != null && regionTeams[i].Transform == at) return i + 1;
        return 1;
    }

    // The strip opens with the current level in the middle of the view (or as near as its ends allow),
    // so a return from a match never leaves the level half off the edge.
    public void CentreOnCurrentLevel()
    {
        var content = contentParent?.Content;
        int level = CurrentLevel();
        if (contentParent == null || content == null || level > regionTeams.Length) return;
        float contentWidth = content.Size.X, viewWidth = contentParent.ViewRect.Size.X;
        if (contentWidth <= viewWidth) return;
        var stop = regionTeams[level - 1].GetRectTransform();
        float x = stop.AnchorMin.X * contentWidth + stop.AnchoredPosition.X;
        contentParent.HorizontalNormalizedPosition = Math.Clamp((x - viewWidth / 2) / (contentWidth - viewWidth), 0f, 1f);
    }

    // Which continents are open, which one is shown, and its name over the strip.
    private void ShowContinents()
    {
        foreach (var card in continents)
        {
            if (card == null) continue;
            Show(card.Transform.Find("Lock")?.GameObject, !GameConstants.isItemUnlocked(card.Name));
            Show(card.Transform.Find("Selected")?.GameObject, card.Name == GameConstants.selectedContinent);
        }
        if (continentLabel != null)
        {
            continentLabel.Value = GameConstants.selectedContinent.ToUpperInvariant();
            TextLocalization.Relocalize(continentLabel);
        }
    }

    /// <summary>Places locks, badge and marker from the open levels; false when the lock icons run short.</summary>
    public bool LayOut()
    {
        // Every stop starts tappable, as built, so a layout for another continent leaves nothing behind.
        foreach (var stop in regionTeams) SetInteractable(stop, true);
        for (int p = 1; p < regionTeams.Length; p++)
        {
            if (p >= teamLocks.Length)
            {
                Log.Error("Index out of bounds: " + p);
                return false;
            }
            if (IsOpen(p))
            {
                PlaceMarker(p);
                Show(teamLocks[p - 1], false);
                if (p == 1)
                {
                    SetInteractable(regionTeams[1], false);
                    Show(Watchimage, false);
                }
                else
                {
                    PlaceBadge(p);
                    if (regionTeams[p] != null && teamLocks[p] != null)
                    {
                        SetInteractable(regionTeams[p - 1], true);
                        Show(teamLocks[p], false);
                    }
                }
            }
            else SetInteractable(regionTeams[p], false);
        }
        _pulse?.Kill();
        GameObject? pulsing;
        if (index >= LevelTable.Levels)
        {
            Show(Watchimage, false);
            if (index - 1 < regionTeams.Length) PlaceMarker(index);
            pulsing = index - 1 < regionTeams.Length ? regionTeams[index - 1] : null;
        }
        else pulsing = Watchimage != null && Watchimage.ActiveSelf ? Watchimage.Transform.Parent?.GameObject : null;
        if (pulsing != null) _pulse = Tween.Scale(pulsing, new Vector3(0.95f, 0.95f, 1f), 0.5f).SetPingPong();
        return true;
    }

    public static bool IsOpen(int level) => IsOpen(GameConstants.selectedContinent, level);

    /// <summary>
    /// Unlock keys join continent and level, such as "America_3". The unlock methods build the same
    /// key, so the format must change in all of them together.
    /// </summary>
    public static bool IsOpen(string continent, int level) =>
        GameConstants.isItemUnlocked(continent + "_" + level.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first level not yet open (15 when all are).</summary>
    public static int FirstLocked()
    {
        int n = 1;
        while (n <= LevelTable.Levels && IsOpen(n)) n++;
        return n;
    }

    private void PlaceMarker(int level)
    {
        if (selectedChallenge == null || level < 1 || level > regionTeams.Length) return;
        selectedChallenge.Transform.SetParent(regionTeams[level - 1].Transform, false);
        selectedChallenge.GetRectTransform().AnchoredPosition = markerOffset;
    }

    private void PlaceBadge(int level)
    {
        // The badge goes on the button after the open level, so the last level has no place for
        // it.
        if (Watchimage == null || level >= regionTeams.Length) return;
        Watchimage.SetActive(true);
        Watchimage.Transform.SetParent(regionTeams[level].Transform, false);
        Watchimage.GetRectTransform().AnchoredPosition = Vector2.Zero;
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    private static void SetInteractable(GameObject? go, bool on)
    {
        var b = go?.GetComponent<Button>();
        if (b != null) b.Interactable = on;
    }

    /// <summary>
    /// Unlocks the first continent and its first level on each visit, which gives a new player
    /// something to play.
    /// </summary>
    public void Starter()
    {
        GameConstants.unlockItem("America");
        GameConstants.unlockItem("America_1");
        if (CoreLevels.instance != null) CoreLevels.instance.SetLevelValues();
        GameConstants.loadMySelectedTeam();
    }

    /// <summary>A level stop was tapped: its card shows the challenge, or the lock and the video offer.</summary>
    public void ShowLevel(GameObject button)
    {
        if (!TryLevel(button, out int n)) return;
        countryNo = n;
        // Only an open level goes into team2. A locked one sets just selectedCountry, which
        // showPopup needs for the purchase item's name.
        if (IsOpen(n)) Choose(n);
        else GameConstants.selectedCountry = n;
        showPopup();
    }

    /// <summary>The card's play button: the level shown starts.</summary>
    public void playSelected()
    {
        // Nothing has been tapped while countryNo is 0, so the call is ignored.
        if (countryNo < 1 || countryNo > regionTeams.Length) return;
        SelectCountry(regionTeams[countryNo - 1]);
    }

    /// <summary>
    /// A name such as "7" gives 7; "15" or a word is logged and refused, so callers can rely on a
    /// level from 1 to 14.
    /// </summary>
    private static bool TryLevel(GameObject button, out int n)
    {
        if (int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out n) && n >= 1 && n <= LevelTable.Levels) return true;
        Log.Warn($"A map button named '{button.Name}' is no level");
        return false;
    }

    /// <summary>A level button was tapped; the button is named by its level number.</summary>
    public void SelectCountry(GameObject button)
    {
        if (!TryLevel(button, out int n)) return;
        countryNo = n;
        if (!IsOpen(n))
        {
            watchad();
            return;
        }
        Play(n);
    }

    // Every play of a level, tapped open or opened by a video, starts the same way: a fresh table,
    // the judge reset and running, the level remembered and handed to the road before kick-off.
    private void Play(int n)
    {
        var judge = CoreLevels.instance;
        if (judge != null)
        {
            judge.SetLevelValues();
            // A fresh play: goals of earlier matches must not meet this level.
            judge.resetValues();
            judge.StartJudge();
        }
        Remember(n);
        Choose(n);
        matchStart();
    }

    // The quick-match lock reads this key, so it keeps the highest level reached rather than the
    // last one tapped: replaying level 1 never locks quick match again.
    private void Remember(int n)
    {
        if (n > GameConstants.getUnlockChallange()) GameConstants.setUnlockChallanges(n);
    }

    private static void Choose(int n)
    {
        ControllerScript.team2 = n;
        GameConstants.selectedCountry = n;
    }

    public void SelectContinent(GameObject continent)
    {
        string name = continent.Name;
        if (!GameConstants.isItemUnlocked(name))
        {
            AlertDialogManager.Show(ContinentLockedText, closeButton: true);
            return;
        }
        if (SoundEffectManager.mInstance != null) SoundEffectManager.mInstance.playSkitSound();
        GameConstants.selectedContinent = name;
        if (CoreLevels.instance != null) CoreLevels.instance.SetLevelValues();
        int count = Math.Min(limit, teamLocks.Length);
        for (int i = 1; i <= count; i++)
        {
            bool open = IsOpen(name, i);
            if (open) GameConstants.lastCountryUnlocked = i;
            Show(teamLocks[i - 1], !open);
        }
        // The strip then reads as that continent's: its badge, marker and tappable stops.
        LayOut();
        ShowContinents();
        CentreOnCurrentLevel();
    }

    /// <summary>Hands the chosen level to the road before kick-off and leaves the map.</summary>
    public void matchStart()
    {
        // The map is destroyed only if the kick-off started; otherwise it stays in place.
        if (ChallengeKickOff.Start(this)) Destroy(Transform.Root.GameObject);
    }

    public void watchad()
    {
        if (!OutsideServices.AdManagerPresent)
        {
            // No advert service runs: the level stays locked, and the player is told so.
            AlertDialogManager.Show(NoVideoText, closeButton: true);
            return;
        }
        // Subscribing comes first, so a result raised during the call below is not missed.
        Subscribe();
        OutsideServices.ShowRewardedVideo();
    }

    private void Subscribe()
    {
        // Repeated requests would otherwise add the handlers again, and one reward would unlock
        // several times.
        if (_adHandlers) return;
        OutsideServices.RewardGiven += UnlockWithAd;
        OutsideServices.RewardCancelled += OnCancelReward;
        OutsideServices.NoVideoAvailable += OnCancelReward;
        _adHandlers = true;
    }

    // The ad manager raises its reward event only for a video that paid.
    public void UnlockWithAd()
    {
        OnCancelReward();
        UnlockShirt();
    }

    /// <summary>The video paid: the level last tapped opens for good (saved at once) and is played.</summary>
    public void UnlockShirt()
    {
        if (countryNo < 1 || countryNo > LevelTable.Levels) return;
        GameConstants.unlockItem(GameConstants.selectedContinent + "_" + countryNo.ToString(CultureInfo.InvariantCulture));
        Play(countryNo);
    }

    /// <summary>
    /// Serves both as the cancel handler and as general cleanup; removing a handler that is not
    /// attached does nothing.
    /// </summary>
    public void OnCancelReward()
    {
        OutsideServices.RewardGiven -= UnlockWithAd;
        OutsideServices.RewardCancelled -= OnCancelReward;
        OutsideServices.NoVideoAvailable -= OnCancelReward;
        _adHandlers = false;
    }

    protected override void OnDisable()
    {
        OnCancelReward();
        DropAlertHandler();
    }

    /// <summary>
    /// Fills the card from countryNo and selectedCountry, so the caller must set both first. A tap
    /// on locked level 5 in America gives the purchaser "_America_5", whose leading underscore the
    /// unlock key lacks, and shows "Locked" with the unlock button.
    /// </summary>
    public void showPopup()
    {
        if (DialogPopup == null) return;
        DialogPopup.SetActive(true);
        var purchaser = unlockButton?.GetComponent<ItemPurchaser>();
        if (purchaser != null)
        {
            purchaser.itemName = "_" + GameConstants.selectedContinent + "_" + GameConstants.selectedCountry.ToString(CultureInfo.InvariantCulture);
            purchaser.UpdateText();
        }
        bool open = IsOpen(countryNo);
        if (playButton != null) playButton.GameObject.SetActive(open);
        if (unlockButton != null) unlockButton.GameObject.SetActive(!open);
        int shown = open ? ControllerScript.team2 : countryNo;
        if (instructionLabel != null)
        {
            instructionLabel.Value = open
                ? "Level " + ControllerScript.team2.ToString(CultureInfo.InvariantCulture) + " :- [ " + (CoreLevels.LevelAt(ControllerScript.team2)?.statement ?? "") + " ]"
                : "Locked";
        }
        if (ChallengeImage != null) ChallengeImage.Sprite = ImageOf(shown);
    }

    private Sprite? ImageOf(int level)
    {
        // The registry's pictures win when they cover the level; fallbackImage is asked only for
        // the rest, and without it the picture is null.
        var images = InstantiateMenuManager.s_instance == null ? null : InstantiateMenuManager.s_instance.challengeImages;
        if (images != null && level >= 1 && level <= images.Length) return images[level - 1];
        return fallbackImage?.Invoke(level);
    }

    public void closePopup()
    {
        if (DialogPopup != null) DialogPopup.SetActive(false);
    }

    public void watchVideoButton()
    {
        // The flag keeps repeated taps from adding the handler twice, which would ask for two
        // videos.
        if (!_alertHandler)
        {
            AlertDialogManager.AlertDialogConfirmButtonClicked += AlertDialogConfirmButtonClicked;
            _alertHandler = true;
        }
        watchVideoToUnlock = true;
        AlertDialogManager.Show(VideoConfirmText, closeButton: true, coinWidget: false);
    }

    // One confirmation asks for one video; the handler leaves with it so a later alert's OK does nothing here.
    public void AlertDialogConfirmButtonClicked()
    {
        // Read before DropAlertHandler, which clears the flag.
        bool wanted = watchVideoToUnlock;
        DropAlertHandler();
        if (!wanted) return;
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.MapLevel;
        watchad();
    }

    private void DropAlertHandler()
    {
        if (_alertHandler) AlertDialogManager.Unsubscribe(AlertDialogConfirmButtonClicked);
        _alertHandler = false;
        watchVideoToUnlock = false;
    }

    /// <summary>
    /// Opens the level without a match, adds one to the challenge wins, then redraws the map and
    /// the card so both show it as open.
    /// </summary>
    public void UnlockCurrentLevel()
    {
        Choose(countryNo);
        GameConstants.setTotalWinsChallenges(GameConstants.getTotalWinsChallenges() + 1);
        GameConstants.unlockItem(GameConstants.selectedContinent + "_" + countryNo.ToString(CultureInfo.InvariantCulture));
        LayOut();
        showPopup();
    }

    /// <summary>
    /// backNow is invoked by name after a tenth of a second, so it must remain a method without
    /// parameters.
    /// </summary>
    public void backButtonClicked() => Invoke(nameof(backNow), 0.1f);

    // In the front end the mode menu replaces the map; in the map's own scene the front end is loaded.
    public void backNow()
    {
        if (MapSceneMenu.InMapScene)
        {
            MenuManager.state = MenuManager.MenuState.MAIN_MENU;
            ControllerScript.LoadMainMenuScene();
            return;
        }
        if (ScreenMoves.MoveTo(this, ScreenMoves.R?.mainMenu)) MenuManager.state = MenuManager.MenuState.MAIN_MENU;
    }

    public void playSound()
    {
        if (SoundEffectManager.mInstance != null) SoundEffectManager.mInstance.playTypeWriterSound();
    }

    public void OpenFlickSoccerScene() => ControllerScript.LoadFlickSoccerScene();

    public void openPromoGame() => OutsideServices.OpenStorePage();

    public void ScrollVerticallyTOCurrentCountry()
    {
        // Moves the strip sideways despite the method's name; index 6 gives 7/13, about 0.54.
        if (contentParent != null) contentParent.HorizontalNormalizedPosition = index < 0 ? 0f : (index + 1) / 13f;
    }

    internal static void ResetStatics() => share = null!;
}
