using System.Globalization;
using Soccer.Game.Squad;

namespace Soccer.Game.Core;

// The player screen: the side with its flag and shirt, the squad's eleven names and the three
// trained attributes with the form they make up, and the ways on to change each of them (team,
// names, gym). It reads what is stored and changes nothing itself.
public sealed class PlayerCustomizationMenu : Behaviour
{
    public const string ResourcePath = "Menus/PlayerCustomizationMenu";
    public const string ScreenTag = "playerCustomMenu";

    public Image? flag;
    public Text? teamName;
    public Slider? Speed, Attack, Kick, Performance;
    public Text? SpeedLabel, AttackLabel, KickLabel, PerformanceLabel;

    /// <summary>The names by slot "a" to "k" (outfield shirts 2 to 11, then the keeper).</summary>
    public Text?[] squadNames = new Text?[SquadNameFile.Slots];

    /// <summary>A side's names before its file is first written (the template's built-in squads).</summary>
    public Func<UiPlayerNameListMenu.selectedTeam, string[]>? builtInNames;

    /// <summary>Set by the opener when it took the mode menu away; going back brings it again.</summary>
    public bool reopensModeMenu;

    /// <summary>The screens this one was laid over, hidden while it shows: back shows them again, moving on closes them.</summary>
    public List<GameObject> covered = new();

    /// <summary>The names shown, by slot.</summary>
    public readonly string[] names = new string[SquadNameFile.Slots];

    private MenuManager? _router;

    /// <summary>
    /// The header's edit button: the mode menu goes, and the player screen opens over whatever else is
    /// up unless one is shown already.
    /// </summary>
    public static GameObject? OpenFromHeader()
    {
        var modes = GameObject.FindWithTag("mainmenu");
        // Read before it goes: a destroyed object compares equal to null at once.
        bool tookModeMenu = modes != null;
        if (tookModeMenu) Destroy(modes!);
        MenuManager.subState = MenuManager.SubMenuState.MAIN_MENU;
        if (GameObject.FindWithTag(ScreenTag) != null) return null;
        var go = ScreenMoves.OpenResourceIfPresent(ResourcePath);
        var screen = go?.GetComponent<PlayerCustomizationMenu>();
        if (screen != null)
        {
            screen.reopensModeMenu = tookModeMenu;
            screen.Cover(FrontScreens.Shown(go));
        }
        return go;
    }

    protected override void Start()
    {
        _router = GameObject.FindObjectOfType<MenuManager>();
        if (_router != null && _router.uiPlayerCamera != null) _router.uiPlayerCamera.SetActive(true);
        Refresh();
    }

    /// <summary>Hides the screens underneath, which have no backdrop of their own to hide behind.</summary>
    public void Cover(List<GameObject> screens)
    {
        covered = screens;
        foreach (var screen in covered) screen.SetActive(false);
    }

    // Whatever closes this screen, the ones it hid come back unless it moved on past them.
    private void Uncover()
    {
        foreach (var screen in covered)
            if (screen != null) screen.SetActive(true);
        covered.Clear();
    }

    protected override void OnDestroy()
    {
        Uncover();
        if (_router != null && _router.uiPlayerCamera != null) _router.uiPlayerCamera.SetActive(false);
    }

    /// <summary>Shows the stored side, names and attributes.</summary>
    public void Refresh()
    {
        string side = HeaderMenuListener.ShowStoredSide(teamName, flag);

        GameConstants.loadAllPlayerGymValues();
        ShowAttribute(Speed, SpeedLabel, GameConstants.PLAYER_SPEED_VALUE / 100f);
        ShowAttribute(Attack, AttackLabel, GameConstants.PLAYER_ATTACK_VALUE / 100f);
        ShowAttribute(Kick, KickLabel, GameConstants.PLAYER_KICK_VALUE / 100f);
        ShowAttribute(Performance, PerformanceLabel, GameConstants.PLAYER_PERFORMANCE_VALUE);

        ReadNames(side);
        for (int i = 0; i < names.Length && i < squadNames.Length; i++)
            if (squadNames[i] != null) squadNames[i]!.Value = names[i];
    }

    // The side's file as the squad-name screen keeps it; before that screen first wrote it, the
    // side's built-in names. A side without a file of its own shows the names the screen gives it.
    private void ReadNames(string side)
    {
        UiPlayerNameListMenu.TryTeamOf(side, out var team);
        var builtIn = builtInNames?.Invoke(team);
        for (int i = 0; i < names.Length; i++)
            names[i] = builtIn != null && i < builtIn.Length ? builtIn[i] : SquadNameFile.EmptyName;
        var file = SquadNameFile.FileName(team);
        if (file != null && SquadNameFile.Exists(file)
            && SquadNameFile.Read(file, names) == SquadNameFile.ReadResult.Damaged)
            Log.Info($"Squad file '{file}' cannot be read; the player screen shows the side's built-in names");
    }

    private static void ShowAttribute(Slider? bar, Text? label, float share)
    {
        if (!float.IsFinite(share)) share = 0f;
        share = Math.Clamp(share, 0f, 1f);
        if (bar != null) bar.Value = share;
        if (label != null) label.Value = ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void changeTeamButtonClicked() => MoveOn(ScreenMoves.R?.teamSelection);

    public void trainButtonClicked()
    {
        MenuManager.subState = MenuManager.SubMenuState.MAIN_MENU;
        MoveOn(ScreenMoves.R?.gymMenu);
    }

    /// <summary>The squad-name screen, whose back returns to a fresh player screen.</summary>
    public void namesButtonClicked()
    {
        UiPlayerNameListMenu.openedFrom = Resources.Load<Template>(ResourcePath);
        if (!MoveOn(ScreenMoves.R?.PlayerNameMenu)) UiPlayerNameListMenu.openedFrom = null;
    }

    /// <summary>
    /// Back: the screens underneath show again and the mode menu the header took away comes
    /// again; with nothing under this screen the welcome screen opens.
    /// </summary>
    public void backButtonClicked()
    {
        var r = ScreenMoves.R;
        Uncover();
        bool nothingUnder = FrontScreens.Shown(Transform.Root.GameObject).Count == 0;
        bool reopened = reopensModeMenu && r != null && InstantiateMenuManager.Open(r.mainMenu) != null;
        if (!reopened && nothingUnder && r != null) InstantiateMenuManager.Open(r.welcomeMenu);
        Destroy(Transform.Root.GameObject);
    }

    private bool MoveOn(Template? next)
    {
        if (next == null)
        {
            Log.Info("The player screen stays: that screen is not part of the game yet");
            return false;
        }
        foreach (var screen in covered)
            if (screen != null) Destroy(screen);
        covered.Clear();
        return ScreenMoves.MoveTo(this, next);
    }

    protected override void Update()
    {
        if (FrontScreens.TakeEscape(Transform.Root.GameObject)) backButtonClicked();
    }
}
