using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The gym: the side the player plays with, picked from the main team list, and the squad's speed,
// attack and kick, trained in steps of 10 from 30 up to 90 for coins. Speed and attack set how fast
// the player's footballers run and attack in the match; all three make up the stored performance.
public sealed class UiPlayerGymMenuScript : Behaviour
{
    public const string InsufficientCoins = "InSufficient Coins";
    public const string ChangeSideQuestion = "it will lost all Soccer cup progress. Continue anyway?";
    public const float StepSize = 10f;

    public Text? buyStaminaLabel, buyStrengthLabel, buyKickLabel;
    public Text? player_current_staminaValue, player_current_strengthValue, player_current_kickValue;
    public Image? Speed, Attack, Power;
    public GameObject? addSpeed, addAttack, addPower;
    public GameObject? Current;
    public GameObject?[] countryFlag = Array.Empty<GameObject?>();
    public string tempTeam = "";
    public int check;
    public int difference;
    public int countryNo;
    public int colorType = 1, maxSize = 12;
    public ScrollRect? scrolRect;
    public float ScrolValue;
    public GameObject? nextMenuAnimation;
    public RectTransform? contentPanelTeamButtons;
    public ScrollRect? scrollRectTeamButtons;
    public GameObject? FG, powerobj, Speedobj, Staminaobj, back;

    /// <summary>The chosen side's name and kit shown beside the attributes.</summary>
    public Text? teamLabel;
    public Image? teamFlag;

    private bool _leaving;
    // A change of side is waiting on the question; closing it without OK keeps the old side.
    private bool _asking;

    public enum GymAttribute { Speed, Attack, Kick }

    protected override void OnEnable()
    {
        _leaving = false;
        Tween.Cancel(GameObject);
        var seq = Tween.Sequence(GameObject);
        if (FG != null) seq.Append(Tween.Scale(FG, 1f, 0.2f).SetEase(Ease.OutBack));
        foreach (var part in new[] { powerobj, Speedobj, Staminaobj, back })
            if (part != null) seq.Append(Tween.Scale(part, 1f, 0.2f).SetEase(Ease.OutBack));
        seq.SetUnscaled();
    }

    protected override void OnDisable()
    {
        foreach (var part in new[] { back, Staminaobj, Speedobj, powerobj, FG })
            if (part != null) Tween.Scale(part, 0f, 0.2f);
    }

    protected override void Start()
    {
        PulseHint.Switch(nextMenuAnimation, false);
        Invoke(nameof(disableContentAnimator), 1.1f);

        GameConstants.loadMySelectedTeam();
        if (MenuManager.state != MenuManager.MenuState.VERSUS_MENU) MenuManager.state = MenuManager.MenuState.PLAYER_GYM_MENU;
        if (GameObject.FindWithTag("Header") == null) ScreenMoves.OpenResourceIfPresent("SubMenus/Header");
        ScreenMoves.RefreshHeader();

        var teams = ControllerScript.getArrayOfTopInternationalTeams;
        GameObject? own = null;
        for (int k = 0; k < countryFlag.Length; k++)
        {
            var flag = countryFlag[k];
            if (flag == null || k >= teams.Length) continue;
            string name = teams[k];
            var image = flag.Transform.ChildCount > 0 ? flag.Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
            if (image != null) image.Sprite = HeaderMenuListener.FlagOf(name);
            flag.Name = name;
            bool mine = name == ControllerScript.team1Name;
            Highlight(flag, mine);
            if (mine) { own = flag; countryNo = k; }
        }
        if (own != null) PlaceMarker(own);
        ShowTeam();
        updateCoins();
        if (own != null && scrollRectTeamButtons != null)
            StartCoroutine(SnapTo(own.GetRectTransform(), contentPanelTeamButtons, scrollRectTeamButtons, 0.01f));
    }

    protected override void Update()
    {
        if (!_asking || GameObject.FindObjectOfType<AlertDialogManager>() != null) return;
        _asking = false;
        HighlightOwn();
    }

    private void HighlightOwn()
    {
        foreach (var f in countryFlag)
        {
            if (f == null) continue;
            bool mine = f.Name == ControllerScript.team1Name;
            Highlight(f, mine);
            if (mine) PlaceMarker(f);
        }
    }

    protected override void FixedUpdate()
    {
        // A slow settle of the attribute list back to its resting place.
        if (scrolRect != null && scrolRect.VerticalNormalizedPosition < ScrolValue - 0.05f)
            scrolRect.VerticalNormalizedPosition -= 0.5f * Time.DeltaTime + 0.01f;
    }

    public void disableContentAnimator()
    {
        var first = countryFlag.Length > 0 ? countryFlag[0] : null;
        var parent = first?.Transform.Parent;
        if (parent != null) PulseHint.Switch(parent.GameObject, false);
    }

    /// <summary>Refreshes the header's coins and the attribute display.</summary>
    public void updateCoins()
    {
        ScreenMoves.RefreshHeader();
        Starter();
    }

    /// <summary>Loads the attributes and shows each one's value, bar and next price; a full one loses its button.</summary>
    public void Starter()
    {
        GameConstants.loadAllPlayerGymValues();
        Show(GameConstants.PLAYER_SPEED_VALUE, player_current_staminaValue, Speed, buyStaminaLabel, ref addSpeed);
        Show(GameConstants.PLAYER_ATTACK_VALUE, player_current_strengthValue, Attack, buyStrengthLabel, ref addAttack);
        Show(GameConstants.PLAYER_KICK_VALUE, player_current_kickValue, Power, buyKickLabel, ref addPower);
    }

    private static void Show(float value, Text? current, Image? bar, Text? price, ref GameObject? button)
    {
        if (current != null) current.Value = value.ToString(CultureInfo.InvariantCulture) + "%";
        if (bar != null) bar.FillAmount = BarFill(value);
        if (value < GameConstants.GymMax)
        {
            if (price != null) price.Value = itemsPriceMenu.GymStepPrice(value).ToString(CultureInfo.InvariantCulture);
        }
        else if (button != null)
        {
            Destroy(button);
            button = null;
        }
    }

    /// <summary>The bar shows a little more than the value, so an untrained squad still shows a bar.</summary>
    public static float BarFill(float value) => Math.Min(1f, value / 100f + 0.1f);

    public void increaseStaminaButton() => Train(GymAttribute.Speed);
    public void increaseStrengthButton() => Train(GymAttribute.Attack);
    public void increaseKickButton() => Train(GymAttribute.Kick);

    /// <summary>One step of an attribute, paid before it is given; too few coins changes nothing.</summary>
    public bool Train(GymAttribute a)
    {
        float value = Value(a);
        if (value >= GameConstants.GymMax)
        {
            Log.Info($"{a} is at the top already");
            return false;
        }
        int price = itemsPriceMenu.GymStepPrice(value);
        int coins = GameConstants.getCoins();
        if (coins < price)
        {
            difference = price - coins;
            insufficientAmountPopUp();
            return false;
        }
        GameConstants.updateCoins(coins - price);
        SetValue(a, Math.Min(GameConstants.GymMax, value + StepSize));
        // The coins were saved at once; the step they paid for is saved with them.
        Prefs.Save();
        updateCoins();
        return true;
    }

    private static float Value(GymAttribute a) => a switch
    {
        GymAttribute.Speed => GameConstants.PLAYER_SPEED_VALUE,
        GymAttribute.Attack => GameConstants.PLAYER_ATTACK_VALUE,
        _ => GameConstants.PLAYER_KICK_VALUE,
    };

    private static void SetValue(GymAttribute a, float v)
    {
        switch (a)
        {
            case GymAttribute.Speed: GameConstants.PLAYER_SPEED_VALUE = v; GameConstants.setSpeed(); break;
            case GymAttribute.Attack: GameConstants.PLAYER_ATTACK_VALUE = v; GameConstants.setAttack(); break;
            default: GameConstants.PLAYER_KICK_VALUE = v; GameConstants.setKick(); break;
        }
    }

    /// <summary>The coin-shortage dialog with the missing amount.</summary>
    public void insufficientAmountPopUp()
    {
        InsufficientAmountDialogListener.Unsubscribe(AlertDialogConfirmButtonClicked);
        InsufficientAmountDialogListener.Open(difference, InsufficientCoins, AlertDialogConfirmButtonClicked);
    }

    public void AlertDialogConfirmButtonClicked() => InsufficientAmountDialogListener.Unsubscribe(AlertDialogConfirmButtonClicked);

    /// <summary>A flag was tapped: after a first match a change of side asks first, since it ends the cup.</summary>
    public void SelectCountry(GameObject country)
    {
        if (country == null || _asking) return;
        tempTeam = country.Name;
        foreach (var f in countryFlag)
            if (f != null) Highlight(f, false);
        Highlight(country, true);
        PlaceMarker(country);

        if (tempTeam == ControllerScript.team1Name)
        {
            // Tapping the side already chosen keeps it, and the cup with it.
            ShowTeam();
            return;
        }
        if (check <= 0 && GameConstants.totalNumberOfMatchesPlayed() > 0)
        {
            AlertDialogManager.Unsubscribe(AlertDialogConfirmedButtonClicked);
            AlertDialogManager.AlertDialogConfirmButtonClicked += AlertDialogConfirmedButtonClicked;
            AlertDialogManager.descriptionText = ChangeSideQuestion;
            AlertDialogManager.enableCloseButton = true;
            AlertDialogManager.shouldShowCoinWidget = false;
            var r = ScreenMoves.R;
            _asking = r != null && InstantiateMenuManager.Open(r.alertMenu) != null;
            if (!_asking) AlertDialogManager.Unsubscribe(AlertDialogConfirmedButtonClicked);
            PulseHint.Switch(nextMenuAnimation, true);
            return;
        }
        ChangeSide(tempTeam);
        PulseHint.Switch(nextMenuAnimation, true);
    }

    /// <summary>The change of side was confirmed.</summary>
    public void AlertDialogConfirmedButtonClicked()
    {
        AlertDialogManager.Unsubscribe(AlertDialogConfirmedButtonClicked);
        _asking = false;
        check++;
        OutsideServices.CustomEvent("My Team", "MyTeamName_", tempTeam);
        ChangeSide(tempTeam);
    }

    private void ChangeSide(string name)
    {
        ControllerScript.team1Name = name;
        GameConstants.saveMySelectedTeam(name);
        GameConstants.wcQuitAndResetStaticVariables();
        ScreenMoves.RefreshHeader();
        ShowTeam();
    }

    /// <summary>Back where the gym was opened from: a fresh versus screen, or the welcome screen.</summary>
    public void BackButtonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        ScaleChain.Run(GameObject, new[] { back, Staminaobj, Speedobj, powerobj, FG }, 0f, 0.2f, Leave);
    }

    private void Leave()
    {
        var r = ScreenMoves.R;
        if (r == null) return;
        if (MenuManager.state == MenuManager.MenuState.VERSUS_MENU)
        {
            if (ScreenMoves.MoveTo(this, r.versusMenu)) return;
        }
        MenuManager.state = MenuManager.MenuState.WELCOME;
        if (!ScreenMoves.MoveTo(this, r.welcomeMenu)) _leaving = false;
    }

    public void OpenPenal() => PulseHint.Switch(nextMenuAnimation, true);

    public void colorUp() => colorType = colorType >= maxSize ? 1 : colorType + 1;
    public void colorDown() => colorType = colorType <= 1 ? maxSize : colorType - 1;
    public void changePlayerTexture() { }

    /// <summary>After the wait, scrolls the flag list so the target flag is in view.</summary>
    public IEnumerator SnapTo(RectTransform? target, RectTransform? contentPanel, ScrollRect scrollRect, float wait)
    {
        yield return new WaitForSeconds(wait);
        // The list is measured on screen, so it waits for the panel to have scaled in.
        while (scrollRect != null && scrollRect.Transform.LossyScale.Y < 0.999f) yield return null;
        if (target == null || scrollRect == null || scrollRect.Content == null) yield break;
        Canvas.ForceUpdateCanvases();
        scrollRect.ScrollToCenter(target, RectTransform.Axis.Vertical);
    }

    private static void Highlight(GameObject flag, bool on)
    {
        if (flag.Transform.ChildCount > 1) flag.Transform.GetChild(1).GameObject.SetActive(on);
    }

    private void PlaceMarker(GameObject flag)
    {
        if (Current == null) return;
        Current.Transform.SetParent(flag.Transform, false);
        Current.Transform.LocalPosition = Vector3.Zero;
        var rt = Current.GetRectTransform();
        if (rt != null) rt.AnchoredPosition = Vector2.Zero;
        Current.SetActive(true);
    }

    private void ShowTeam()
    {
        if (teamLabel != null) teamLabel.Value = ControllerScript.team1Name.ToUpperInvariant();
        if (teamFlag != null) teamFlag.Sprite = HeaderMenuListener.FlagOf(ControllerScript.team1Name);
    }
}
