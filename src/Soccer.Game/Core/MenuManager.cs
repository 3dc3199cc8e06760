namespace Soccer.Game.Core;

// The main-menu scene's router: each arrival opens the menu that `state` names. A screen elsewhere
// that wants the front end to reopen a given menu sets the state and loads the scene. The router
// never changes the state itself; the screens it opens do.
public sealed class MenuManager : Behaviour
{
    public enum MenuState
    {
        WELCOME = 0, MAIN_MENU = 1, LANGUAGE_MENU = 2, PLAYER_CUSTOM_MENU = 3, PLAYER_GYM_MENU = 4,
        PLAYER_POSTCUSTOM_MENU = 5, INSUFFICIENT_COIN_MENU = 6, MAP_MENU = 7, FIGHT_MENU = 8, TOURNAMENT_MENU = 9,
        LEAGUAE_MENU = 10, SUDDEN_DEATH_MENU = 11, VERSUS_MENU = 12, CUSTOMIZE_MENU = 13, WORLDCUP_MENU = 14,
        SELECTION_MENU = 15, WCKNOCKOUTS = 16, CAREER_MENU = 17, STADIUM_SELECTION_MENU = 18, ACHIEVEMENT_MENU = 19,
        EARN_COINS_MENU = 20, WORLD_MAP = 21, DEFAULT_RESET = 22,
    }

    public enum SubMenuState { MAIN_MENU = 0, VERSUS = 1, CUSTOM_PLAYER = 2, POST_CUSTOM = 3, STORE = 4, GYM = 5 }

    public static MenuState state = MenuState.WELCOME;
    public static SubMenuState subState = SubMenuState.MAIN_MENU;

    public GameObject? uiPlayerCamera;

    /// <summary>The screen the router opened on this arrival (null when none could be opened).</summary>
    public GameObject? opened;

    protected override void OnEnable()
    {
        if (uiPlayerCamera != null) uiPlayerCamera.SetActive(false);
    }

    protected override void Start()
    {
        OutsideServices.ShowBanner();
        GameConstants.loadMySelectedTeam();
        if (GameObject.FindWithTag("UI") != null && GameConstants.isfirstTime)
            GameConstants.isfirstTime = false;
        opened = Route(state);
    }

    /// <summary>Opens the menu for a state. Screens the game does not have yet give way to the nearest one on their road.</summary>
    public static GameObject? Route(MenuState s)
    {
        var r = InstantiateMenuManager.Registry;
        if (r == null) return null;
        switch (s)
        {
            case MenuState.WELCOME:
                if (ControllerScript.isPlayingFirstTime()) return Front(r);
                // The very first launch goes to the gym; it is marked done only once the gym was really shown.
                return FirstLaunch(r.gymMenu, nameof(r.gymMenu), r);
            case MenuState.MAIN_MENU:
            case MenuState.CAREER_MENU:
                return InstantiateMenuManager.Open(r.mainMenu);
            case MenuState.LANGUAGE_MENU:
                return InstantiateMenuManager.OpenResource("Menus/LanguageSettings") ?? Front(r);
            case MenuState.PLAYER_CUSTOM_MENU:
                return InstantiateMenuManager.Open(r.teamSelection);
            case MenuState.PLAYER_GYM_MENU:
                return InstantiateMenuManager.Open(r.gymMenu);
            case MenuState.PLAYER_POSTCUSTOM_MENU:
                return InstantiateMenuManager.OpenResource("Menus/PostCustomizationMenu");
            case MenuState.MAP_MENU:
                // The map has a scene of its own. A build without it is logged by the loader, and the
                // map is then shown here rather than nothing.
                if (ControllerScript.LoadLevelMenuScene()) return null;
                return InstantiateMenuManager.Open(r.challengeMode) ?? Modes(r);
            case MenuState.LEAGUAE_MENU:
                return InstantiateMenuManager.Open(r.UILeaguaeLevelsMenu);
            case MenuState.SUDDEN_DEATH_MENU:
                return InstantiateMenuManager.Open(r.suddenDeath);
            case MenuState.VERSUS_MENU:
                return InstantiateMenuManager.Open(r.versusMenu) ?? Modes(r);
            case MenuState.WORLDCUP_MENU:
                return GameConstants.wcknockoutMatch != 0
                    ? InstantiateMenuManager.Open(r.wcknockOuts)
                    : InstantiateMenuManager.Open(r.WorldcupMenu);
            case MenuState.WCKNOCKOUTS:
                return InstantiateMenuManager.Open(r.wcknockOuts);
            case MenuState.WORLD_MAP:
                return InstantiateMenuManager.Open(r.challengeMode) ?? Modes(r);
            case MenuState.DEFAULT_RESET:
                return Front(r);
            default:
                // CUSTOMIZE_MENU, STADIUM_SELECTION_MENU, ACHIEVEMENT_MENU, EARN_COINS_MENU and the rest.
                if (ControllerScript.isPlayingFirstTime()) return Front(r);
                return FirstLaunch(r.teamSelection, nameof(r.teamSelection), r);
        }
    }

    private static GameObject? FirstLaunch(Template? first, string what, InstantiateMenuManager r)
    {
        var go = InstantiateMenuManager.Open(first, what);
        if (go == null) return Front(r);
        ControllerScript.playedFirstTime();
        return go;
    }

    private static GameObject? Front(InstantiateMenuManager r) => InstantiateMenuManager.Open(r.welcomeMenu);

    private static GameObject? Modes(InstantiateMenuManager r) => InstantiateMenuManager.Open(r.mainMenu);

    internal static void ResetStatics()
    {
        state = MenuState.WELCOME;
        subState = SubMenuState.MAIN_MENU;
    }
}
