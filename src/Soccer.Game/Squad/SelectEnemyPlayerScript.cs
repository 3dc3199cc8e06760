using System.Globalization;
using Soccer.Game.Core;
using Soccer.Game.Presentation;
using static Soccer.Game.Core.GameModeManager;

namespace Soccer.Game.Squad;

// The versus screen: the player's side against the opponent of the mode, with flags, names and
// skill bars, a flag roulette that reveals a drawn opponent, the opponent's kit, the match length,
// opponents for sale and the way on to the kits or the match.
//
// The opponent is decided before anything is shown: the roulette only puts on a show and never
// writes the opponent, and leaving while it spins ends it on the decided side. The arrows browse
// the opponents for sale; buying one (or picking one already bought) makes it the opponent.
public sealed class SelectEnemyPlayerScript : Behaviour
{
    public const string Unknown = "???";
    public const string InsufficientCoins = "InSufficient Coins";
    public const string OpponentKeyPrefix = "Opponent_";
    public const int FirstForSale = 1, LastForSale = 8;
    public const int ShortestMatch = 1, LongestMatch = 6;
    public const int RouletteSpins = 10;
    public const float RouletteStep = 0.1f;

    public static GameObject? versusMenu;

    public int playerNum = 8;
    public int regionTeamLimit;
    public Text? team1Name, team2Name;
    public Text? levelInstructions;
    public Text? currentRegion;
    public Text? playerPriceLabel;
    public Image? team1Flag, team2Flag;
    public int opponentTeamNumber;
    public int playerPrice;
    public GameObject? nextButton;
    public Slider? ownTeamSkills, opponentTeamSkills;
    public Text? ownSkillsLabel, opponentSkillsLabel;
    public Text? timeLabel;
    public Slider? Speed, SpeedOpponent;
    public Text? SpeedLabel, SpeedOpponentLabel;
    public Material? opponentMat;
    public int region = 1;
    public GameObject? FG, VS, Up1, Up2, Time, Home, next;

    /// <summary>The buy button's caption: the price, "PICK" for a bought side, "PLAYING" for the opponent.</summary>
    public Text? buyCaption;
    public GameObject? buyButton, shopHint;

    /// <summary>The opponent the match will be played against (an index of the mode's team list).</summary>
    public int chosenOpponent;

    private Coroutine? _roulette;
    private bool _leaving;
    private bool _browsed;

    public bool RouletteRunning => _roulette != null;

    protected override void Awake()
    {
        DrawOpponentKit();

        SetBar(Speed, SpeedLabel, (GameConstants.PLAYER_ATTACK_VALUE + GameConstants.PLAYER_SPEED_VALUE + GameConstants.PLAYER_KICK_VALUE) / 300f);
        SetBar(SpeedOpponent, SpeedOpponentLabel, EnemyStrength());

        versusMenu = Transform.Root.GameObject;
        GameConstants.loadMySelectedTeam();
        if (levelInstructions != null) levelInstructions.Value = "";
        MenuManager.state = MenuManager.MenuState.VERSUS_MENU;

        switch (mode)
        {
            case GameMode.QUICK_MATCH:
            case GameMode.PENALTY:
                DecideOpponent(MainMenuListener.randomOpponent);
                InstantiateEnemy();
                break;
            case GameMode.WORLDMAP:
                if (levelInstructions != null) levelInstructions.Value = CutSceneButton.ChallengeStatement?.Invoke(ControllerScript.team2) ?? "";
                playerNum = chosenOpponent = ControllerScript.team2;
                ShowOpponent(ControllerScript.getTeamNameInt(playerNum));
                InstantiateEnemy();
                break;
            case GameMode.SUDDEN_DEATH:
                playerNum = chosenOpponent = ControllerScript.team2;
                ShowOpponent(ControllerScript.getTeamNameInt(ControllerScript.team2));
                InstantiateEnemy();
                break;
            case GameMode.WORLDCUP:
            case GameMode.QUARTERFINAL:
                ShowOpponent(ControllerScript.team2Name);
                playerNum = chosenOpponent = ControllerScript.team2;
                break;
            case GameMode.DAILY_CHALLENGE:
                DecideOpponent(Rand.RangeInclusive(1, 4));
                InstantiateEnemy();
                break;
            default:
                // The league (and any mode that set its opponent beforehand) shows the side it was given.
                chosenOpponent = playerNum = ControllerScript.team2;
                ShowOpponent(ControllerScript.team2Name);
                break;
        }

        if (team1Name != null) team1Name.Value = ControllerScript.team1Name;
        if (team1Flag != null) team1Flag.Sprite = FlagOf(ControllerScript.team1Name);
        if (timeLabel != null) timeLabel.Value = ClampLength(ControllerScript.getGamePlayTimeFactor()).ToString(CultureInfo.InvariantCulture);
        // A shoot-out runs on kicks, not a clock: its length control would change nothing.
        if (Time != null && MatchKickOff.CurrentScene() == ControllerScript.PenaltySceneName) Time.SetActive(false);
        GameConstants.TeamMenu = true;
        RefreshBuyButton();
    }

    protected override void OnEnable()
    {
        _leaving = false;
        Tween.Scale(FG ?? GameObject, Vector3.One, 0.5f).SetUnscaled().OnComplete(() =>
        {
            if (VS != null) VS.SetActive(true);
            ScaleChain.Run(GameObject, new[] { VS, Up1, Up2, Time, Home, next }, 1f, new[] { 0.2f, 0.1f });
        });
    }

    // The kit the opponent wears is any of the ten but the player's own.
    private void DrawOpponentKit()
    {
        int own = GameConstants.getUniform();
        int k;
        do k = Rand.RangeInclusive(1, 10);
        while (k == own);
        var kits = InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.kits : Array.Empty<Texture2D>();
        if (opponentMat != null && k < kits.Length) opponentMat.MainTexture = kits[k];
        GameConstants.setUniformOpponent(k);
    }

    // The roulette modes play the drawn opponent; a draw that would be the player's own side
    // (a stale or missing draw) is replaced before anything is shown.
    private void DecideOpponent(int drawn)
    {
        if (mode is GameMode.QUICK_MATCH or GameMode.PENALTY) drawn = MainMenuListener.randomOpponent;
        string name = TeamNameAt(drawn);
        // The lookup swaps the player's own index for a random side, so that index is never drawn either.
        if (name.Length == 0 || name == ControllerScript.team1Name || drawn == ControllerScript.team1)
        {
            Log.Warn($"The drawn opponent {drawn} ('{name}') cannot be played; drawing another");
            do drawn = Rand.RangeInclusive(1, 27);
            while (TeamNameAt(drawn) == ControllerScript.team1Name || drawn == ControllerScript.team1);
        }
        MainMenuListener.randomOpponent = drawn;
        chosenOpponent = playerNum = drawn;
        updateTeam();
    }

    /// <summary>Shows the opponent of <see cref="playerNum"/> with its strength; reveals a drawn one with the roulette.</summary>
    public void InstantiateEnemy()
    {
        if (mode is GameMode.QUICK_MATCH or GameMode.DAILY_CHALLENGE or GameMode.PENALTY) StartRoulette();
        if (mode == GameMode.LEAGUE) ShowOpponent(ControllerScript.getTeamNameInt(playerNum));

        GameConstants.getPerformance();
        SetBar(ownTeamSkills, ownSkillsLabel, GameConstants.PLAYER_PERFORMANCE_VALUE);
        if (nextButton != null) nextButton.SetActive(true);

        string name = ControllerScript.getTeamNameInt(playerNum);
        SetBar(opponentTeamSkills, opponentSkillsLabel, EnemyStrength());
        if (name.Length > 0) ControllerScript.team2Name = name;
        if (_roulette == null) ShowOpponent(ControllerScript.team2Name);

        if (FlagScript.share != null) FlagScript.share.updateFlags();
    }

    private void StartRoulette()
    {
        if (_roulette != null) StopCoroutine(_roulette);
        _roulette = StartCoroutine(randomQuickSelection());
    }

    // A show only: the names flashed by are looked up without touching the match set-up.
    private IEnumerator randomQuickSelection()
    {
        if (team2Name != null) team2Name.Value = Unknown;
        var flagObject = team2Flag != null ? team2Flag.GameObject : null;
        var pop = new Hashtable { ["x"] = 0.5f, ["y"] = 0.5f, ["z"] = 0.5f, ["time"] = 0.08f, ["islocal"] = true, ["ignoretimescale"] = true };
        for (int i = 0; i < RouletteSpins; i++)
        {
            if (team2Flag != null) team2Flag.Sprite = FlagOf(TeamNameAt(Rand.RangeInclusive(1, 19)));
            if (flagObject != null) TableTween.ScaleFrom(flagObject, pop);
            yield return new WaitForSeconds(RouletteStep);
        }
        yield return new WaitForSeconds(RouletteStep);
        _roulette = null;
        EndReveal();
    }

    /// <summary>Stops a running roulette and shows the opponent the match is played against.</summary>
    public void EndReveal()
    {
        if (_roulette != null) { StopCoroutine(_roulette); _roulette = null; }
        playerNum = chosenOpponent;
        // The cup hands its opponent over by name; an index lookup would replace it with another side.
        if (mode is not (GameMode.WORLDCUP or GameMode.QUARTERFINAL)) updateTeam();
        if (team2Flag != null) Tween.Scale(team2Flag.GameObject, Vector3.One, 0.08f).SetUnscaled();
        _browsed = false;
        RefreshBuyButton();
    }

    public void buttonUpClicked() => Browse(playerNum <= FirstForSale ? LastForSale : playerNum - 1);

    public void buttonDownClicked() => Browse(playerNum >= LastForSale || playerNum < FirstForSale ? FirstForSale : playerNum + 1);

    // Shows an opponent for sale without making it the opponent.
    private void Browse(int index)
    {
        if (_roulette != null) { StopCoroutine(_roulette); _roulette = null; }
        playerNum = index;
        _browsed = true;
        updateEnemyPrice();
        ShowOpponent(TeamNameAt(playerNum));
        RefreshBuyButton();
    }

    public void updateEnemyPrice()
    {
        playerPrice = itemsPriceMenu.EnemyPrice(playerNum);
        if (playerPriceLabel != null) playerPriceLabel.Value = playerPrice.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the shown opponent and plays against it; one already bought is picked for nothing.</summary>
    public void buyButtonClicked()
    {
        string name = TeamNameAt(playerNum);
        if (name.Length == 0 || name == ControllerScript.team1Name || playerNum == ControllerScript.team1)
        {
            Log.Info($"Opponent {playerNum} ('{name}') cannot be played against");
            return;
        }
        string key = OpponentKeyPrefix + playerNum.ToString(CultureInfo.InvariantCulture);
        if (!GameConstants.isItemUnlocked(key))
        {
            int coins = GameConstants.getCoins();
            if (coins < playerPrice)
            {
                InsufficientAmountDialogListener.Unsubscribe(AlertDialogConfirmButtonClicked);
                InsufficientAmountDialogListener.Open(playerPrice - coins, InsufficientCoins, AlertDialogConfirmButtonClicked);
                return;
            }
            GameConstants.updateCoins(coins - playerPrice);
            ScreenMoves.RefreshHeader();
            GameConstants.unlockItem(key);
        }
        if (mode is GameMode.QUICK_MATCH or GameMode.PENALTY or GameMode.DAILY_CHALLENGE) MainMenuListener.randomOpponent = playerNum;
        chosenOpponent = playerNum;
        EndReveal();
    }

    public void AlertDialogConfirmButtonClicked() => InsufficientAmountDialogListener.Unsubscribe(AlertDialogConfirmButtonClicked);

    private void RefreshBuyButton()
    {
        string key = OpponentKeyPrefix + playerNum.ToString(CultureInfo.InvariantCulture);
        bool owned = GameConstants.isItemUnlocked(key);
        bool offer = _browsed && playerNum != chosenOpponent;
        if (buyCaption != null) buyCaption.Value = owned ? "PICK" : "BUY";
        if (buyButton != null) buyButton.SetActive(offer);
        if (shopHint != null) shopHint.SetActive(!offer);
        // The price shows on its pill; a side already bought needs none.
        if (playerPriceLabel != null) playerPriceLabel.Transform.Parent!.GameObject.SetActive(offer && !owned);
    }

    public void increaseTime() => SetLength(ShownLength() < LongestMatch ? ShownLength() + 1 : ShortestMatch);

    public void decreaseTime() => SetLength(ShownLength() < ShortestMatch + 1 ? LongestMatch : ShownLength() - 1);

    // The label is the screen's record of the length; an unreadable one falls back to the stored length.
    private int ShownLength()
    {
        if (timeLabel != null && int.TryParse(timeLabel.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return ClampLength(v);
        return ClampLength(ControllerScript.getGamePlayTimeFactor());
    }

    private static int ClampLength(int v) => Math.Clamp(v, ShortestMatch, LongestMatch);

    private void SetLength(int v)
    {
        ControllerScript.setGamePlayTimeFactor(v);
        if (timeLabel != null) timeLabel.Value = v.ToString(CultureInfo.InvariantCulture);
    }

    public void updateTeam()
    {
        ControllerScript.team2 = playerNum;
        string name = ControllerScript.getTeamNameInt(playerNum);
        // Modes the lookup has no list for still name the side from the main list.
        if (name.Length == 0 && (name = TeamNameAt(playerNum)).Length > 0) ControllerScript.team2Name = name;
        ShowOpponent(name);
    }

    public void startMatchButtonClicked() => stadiumSelection();

    /// <summary>On to the kits, then the ball and the stadium, whose kick-off plays the mode.</summary>
    public void stadiumSelection()
    {
        if (_leaving) return;
        EndReveal();
        var r = ScreenMoves.R;
        if (r != null && r.uniformSelection != null)
        {
            _leaving = true;
            ScreenMoves.MoveTo(this, r.uniformSelection);
            return;
        }
        KickOff();
    }

    public void KickOff()
    {
        if (_leaving) return;
        EndReveal();
        if (OutsideServices.AdManagerPresent) OutsideServices.ShowStaticAd();
        bool loading = MatchKickOff.Load();
        if (!loading) return;
        _leaving = true;
        Destroy(Transform.Root.GameObject);
    }

    public void increaseStrength() => ScreenMoves.MoveTo(this, ScreenMoves.R?.gymMenu);

    /// <summary>The squad's names, a step of the road to the match.</summary>
    public void openSquadNames()
    {
        if (_leaving) return;
        EndReveal();
        UiPlayerNameListMenu.openedFrom = ScreenMoves.R?.versusMenu;
        if (ScreenMoves.MoveTo(this, ScreenMoves.R?.PlayerNameMenu)) _leaving = true;
        else UiPlayerNameListMenu.openedFrom = null;
    }

    public void openPlayerSubstitutionMenu()
    {
        ControllerScript.clickedFirstTime();
        MenuManager.subState = MenuManager.SubMenuState.VERSUS;
        ScreenMoves.MoveTo(this, ScreenMoves.R?.gymMenu);
    }

    public void GoBack()
    {
        if (_leaving) return;
        _leaving = true;
        EndReveal();
        ScaleChain.Run(GameObject, new[] { next, Home, Time, Up2, Up1, VS }, 0f, 0.1f, () =>
        {
            if (VS != null) VS.SetActive(false);
            Tween.Scale(FG ?? GameObject, Vector3.Zero, 0.1f).SetUnscaled().OnComplete(backButtonClicked);
        });
    }

    /// <summary>Back the way the mode came; screens the game lacks give way to the main menu.</summary>
    public void backButtonClicked()
    {
        var r = ScreenMoves.R;
        if (r == null) return;
        Template? back = mode switch
        {
            GameMode.WORLDMAP => r.challengeMode,
            GameMode.SUDDEN_DEATH => r.suddenDeath,
            GameMode.WORLDCUP or GameMode.QUARTERFINAL => r.WorldcupMenu,
            _ => r.mainMenu,
        };
        if (back != null && mode is GameMode.WORLDCUP or GameMode.QUARTERFINAL) MenuManager.state = MenuManager.MenuState.WORLDCUP_MENU;
        if (InstantiateMenuManager.Open(back ?? r.mainMenu) == null) return;
        Destroy(Transform.Root.GameObject);
    }

    public void changeRegion()
    {
        region = region >= 6 || region < 1 ? 1 : region + 1;
        GameConstants.selectedContinent = region switch
        {
            1 => "America", 2 => "Africa", 3 => "Asia", 4 => "Oceania", 5 => "Europe", _ => "League",
        };
        checkRegionLimit();
        opponentTeamNumber = playerNum = 1;
        if (currentRegion != null) currentRegion.Value = GameConstants.selectedContinent;
        InstantiateEnemy();
    }

    public void checkRegionLimit()
    {
        // An unknown continent lists no sides and leaves the limit as it was.
        var list = UiRegionTeamSelectionMenuListener.ListOf(GameConstants.selectedContinent);
        if (list.Length > 0) regionTeamLimit = list.Length;
    }

    // Without a continent list (limit 0) the browse position stays at the first team.
    public void ChangeTeamUp()
    {
        opponentTeamNumber = opponentTeamNumber < regionTeamLimit - 1 ? opponentTeamNumber + 1 : 0;
        playerNum = opponentTeamNumber;
        InstantiateEnemy();
    }

    public void ChangeTeamDown()
    {
        opponentTeamNumber = opponentTeamNumber <= 1 ? Math.Max(regionTeamLimit - 1, 0) : opponentTeamNumber - 1;
        playerNum = opponentTeamNumber;
        InstantiateEnemy();
    }

    public static void enableMenu()
    {
        if (versusMenu != null) { versusMenu.SetActive(true); return; }
        MenuManager.state = MenuManager.MenuState.WORLD_MAP;
        ControllerScript.LoadMainMenuScene();
    }

    public void updateTextLocalization(Text text)
    {
        var old = text.GameObject.GetComponent<Localize>();
        if (old != null) Destroy(old);
        text.GameObject.AddComponent<Localize>();
    }

    private void ShowOpponent(string name)
    {
        if (team2Name != null) team2Name.Value = name;
        if (team2Flag != null) team2Flag.Sprite = FlagOf(name);
    }

    /// <summary>The name at an index of the mode's team list, without the side effects of the opponent lookup.</summary>
    public static string TeamNameAt(int index)
    {
        var table = mode == GameMode.LEAGUE ? ControllerScript.LeagueTeams : ControllerScript.getArrayOfTopInternationalTeams;
        return (uint)index < (uint)table.Length ? table[index] : "";
    }

    public static float EnemyStrength() =>
        (GameConstants.ENEMY_ATTACK_VALUE + GameConstants.ENEMY_SPEED_VALUE + GameConstants.ENEMY_DEFENCE_VALUE) / 100f / 3f;

    public static string Percent(float v) => (v * 100f).ToString("F0", CultureInfo.InvariantCulture) + "%";

    internal static void SetBar(Slider? bar, Text? label, float value)
    {
        if (bar != null) bar.Value = value;
        if (label != null) label.Value = Percent(value);
    }

    internal static Sprite FlagOf(string name) => Content.Art.FlagArt.For(name);

    internal static void ResetStatics() => versusMenu = null;
}
