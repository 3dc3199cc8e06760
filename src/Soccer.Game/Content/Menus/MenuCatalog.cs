/*
 * Ties resource paths to the templates of the game's screens and loads them into the registry's
 * fields. Register stores a factory under each path, and some factories are aliases that load
 * another path, so that two names lead to one screen. Fill walks the fields of
 * InstantiateMenuManager by reflection, turns each name into a path with PathOf and loads what is
 * there. Register has to run first, on the runtime that is Runtime.Current during Fill, because
 * Fill looks once and does not come back to a field it passed over.
 */
using System.Reflection;
using Soccer.Engine.Localization;
using Soccer.Game.Competitions;
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// Where each registry template comes from. Every template field of the registry is looked up
// at "Menus/" + its field name (formation sets at "Formations/" + field name), so a screen built
// later only has to register its template there. Fields with nothing registered stay empty.
public static class MenuCatalog
{
    /// <summary>
    /// Written out rather than made by PathOf, so renaming a registry field does not move this
    /// path.
    /// </summary>
    public const string LanguageSettings = "Menus/LanguageSettings";
    public const string WorldCupFinalDialogPath = "SubMenus/wcFinalDialog";
    public const string WorldCupLooseAlertPath = "SubMenus/wcLooseAlert";
    public const string PostCustomization = "Menus/PostCustomizationMenu";
    public const string Header = "SubMenus/Header";
    public const string OlderLeagueMenu = "Menus/LeaguaeLevelsMenu";
    public const string OlderLeagueMatchEnd = "Menus/LeaguaeMatchEndMenu";

    public static void Register(Runtime runtime)
    {
        // The alias lambdas below capture this, so an alias loads from the same resources it was
        // registered in.
        var res = runtime.Resources;
        // The name in nameof and the name Fill gets by reflection give the same string, so a
        // renamed field takes its path along in both places.
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.loadingMenu)), LoadingOverlayTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.welcomeMenu)), WelcomeMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.mainMenu)), MainMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.settingMenu)), SettingsMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.pauseMenu)), PauseMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.alertMenu)), AlertMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.toast)), ToastTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.versusMenu)), VersusMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.PlayerLineUpMenu3d)), LineUpMenuTemplate.Create);
        // The lambda matters here: CollectCoins is read as a value, not passed as a method, and
        // would otherwise be read while Register runs.
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.CollectCoins)), () => CollectScreenTemplates.CollectCoins);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.WCMatchCollectCoins)), () => CollectScreenTemplates.WCMatchCollectCoins);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.playerAchievement)), PlayerAchievementTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.challengeMode)), ChallengeMapTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.ChallengeInstruction)), ChallengeInstructionTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.FreeKickDialog)), FreeKickDialogTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.WorldcupMenu)), WorldCupGroupTemplate.Create);
        // An alias: it asks for the template under the field's path, so a new registration there
        // serves both paths. The ! only quiets the compiler and checks nothing at run time.
        res.RegisterLazy(MainMenuListener.GroupStagePath, () => res.Load<Template>(PathOf(nameof(InstantiateMenuManager.WorldcupMenu)))!);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.wcknockOuts)), WorldCupBracketTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.wcLossMenu)), WorldCupDialogTemplates.Loss);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.wcFinalDialog)), WorldCupDialogTemplates.Final);
        res.RegisterLazy(WorldCupFinalDialogPath, () => res.Load<Template>(PathOf(nameof(InstantiateMenuManager.wcFinalDialog)))!);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.WCMatchEndMenuManager)), WorldCupMatchEndTemplate.Create);
        res.RegisterLazy(WorldCupLooseAlertPath, WorldCupDialogTemplates.LooseAlert);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.WorldCupUnlockDialog)), WorldCupDialogTemplates.UnlockDialog);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.gymMenu)), GymMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.teamSelection)), TeamSelectionTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.PlayerNameMenu)), PlayerNameMenuTemplate.Create);
        // After the player's customisation comes the training; the gym is that screen.
        res.RegisterLazy(PostCustomization, () => res.Load<Template>(PathOf(nameof(InstantiateMenuManager.gymMenu)))!);
        // HeaderBar.Create serves as the builder and not as a template factory, so it is wrapped
        // in a Template here.
        res.RegisterLazy(Header, () => new Template("Header", _ => HeaderBar.Create()));
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.UILeaguaeLevelsMenu)), LeagueMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.UILeagueSummary)), () => LeagueScreenTemplates.UILeagueSummary);
        res.RegisterLazy(leaguageFinalDialogueListener.ResourcePath, () => LeagueScreenTemplates.leaguaeFinalDialog);
        // The first league pair and the screens it leads to: the versus screen and the career menu, which is the main menu.
        res.RegisterLazy(OlderLeagueMenu, LeagueMenuTemplate.CreateOlder);
        res.RegisterLazy(OlderLeagueMatchEnd, () => LeagueScreenTemplates.LeaguaeMatchEndMenu);
        res.RegisterLazy(LeaguaeLevelsMenuManager.VersusPath, () => res.Load<Template>(PathOf(nameof(InstantiateMenuManager.versusMenu)))!);
        res.RegisterLazy(LeaguaeLevelsMenuManager.CareerPath, () => res.Load<Template>(PathOf(nameof(InstantiateMenuManager.mainMenu)))!);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.suddenDeath)), KnockoutLadderTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.matchendLeague)), () => KnockoutScreenTemplates.matchendLeague);
        res.RegisterLazy(koFinalDialogueListener.ResourcePath, () => KnockoutScreenTemplates.koFinalDialog);
        res.RegisterLazy(TorunamentLevelsMenuManager.ResourcePath, TournamentTemplates.Create);
        res.RegisterLazy(TournamentMatchEndMenuManager.ResourcePath, () => TournamentTemplates.MatchEndMenu);
        res.RegisterLazy(TorunamentLevelsMenuManager.VersusPath, () => res.Load<Template>(PathOf(nameof(InstantiateMenuManager.versusMenu)))!);
        // Localizer.Languages is read inside the lambda, so the menu gets the list as it stands
        // when the template is made, not when Register runs.
        res.RegisterLazy(LanguageSettings, () => LanguageMenuTemplate.Create(Localizer.Languages));
        // Here the alias runs the other way: the field's path leads to the fixed one, so Fill
        // still finds a template for languageSelection.
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.languageSelection)), () => res.Load<Template>(LanguageSettings)!);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.uniformSelection)), KitMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.ballSelectionMenu)), BallMenuTemplate.Create);
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.StadiumSelectionMenu)), StadiumMenuTemplate.Create);
        // The coin dialogs: the shortage dialog under its registry field and its resource path, the
        // entry fee and the earn-coins screen by path.
        res.RegisterLazy(PathOf(nameof(InstantiateMenuManager.insufficientMenu)), CoinDialogTemplates.Insufficient);
        res.RegisterLazy(MainMenuListener.InsufficientDialogPath, () => res.Load<Template>(PathOf(nameof(InstantiateMenuManager.insufficientMenu)))!);
        res.RegisterLazy(MainMenuListener.EntryFeeDialogPath, CoinDialogTemplates.EntryFee);
        res.RegisterLazy(Squad.EarnCoinsMenuListener.ResourcePath, CoinDialogTemplates.EarnCoins);
        res.RegisterLazy(PlayerProfileMenu.ResourcePath, PlayerProfileTemplate.Create);
        res.RegisterLazy(PlayerCustomizationMenu.ResourcePath, PlayerCustomizationTemplate.Create);
        // Art from MenuArt rather than templates; the paths lie outside the two folders PathOf
        // builds, so Fill does not touch them.
        res.RegisterLazy("SoundButton/Btn_ON", () => MenuArt.SoundOn);
        res.RegisterLazy("SoundButton/Btn_OFF", () => MenuArt.SoundOff);
    }

    /// <summary>
    /// Fields looked up under "Formations/". Register puts nothing there, so Fill finds them only
    /// if they were registered elsewhere beforehand. The comparison is ordinal: a name must match
    /// exactly, case included.
    /// </summary>
    private static readonly HashSet<string> FormationFields = new(StringComparer.Ordinal)
    {
        nameof(InstantiateMenuManager.KickOffPlayerTeamPositions), nameof(InstantiateMenuManager.KickOffOppnentTeamPositions),
        nameof(InstantiateMenuManager.Set1PlayerTeamPositions), nameof(InstantiateMenuManager.Set1OppnentTeamPositions),
        nameof(InstantiateMenuManager.CornerKickPositionPlayers), nameof(InstantiateMenuManager.CornerKickPositionOpponents),
    };

    /// <summary>
    /// mainMenu becomes "Menus/mainMenu" and Set1PlayerTeamPositions becomes
    /// "Formations/Set1PlayerTeamPositions". A new formation field has to join the set above, or it
    /// is looked up under "Menus/".
    /// </summary>
    public static string PathOf(string field) => (FormationFields.Contains(field) ? "Formations/" : "Menus/") + field;

    /// <summary>Fills the registry's template fields from the resources; one log line names those still empty.</summary>
    public static void Fill(InstantiateMenuManager registry)
    {
        var res = Runtime.Current.Resources;
        var missing = new List<string>();
        // Public instance fields only; a template kept in a property or a private field is passed
        // over.
        foreach (var f in typeof(InstantiateMenuManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The type must be Template exactly, so an array of templates, for one, is skipped and
            // not reported as missing.
            if (f.FieldType != typeof(Template)) continue;
            var path = PathOf(f.Name);
            // Contains is asked first, so a missing screen is noted instead of loaded. Its field
            // is not cleared: it keeps the value it had before.
            if (res.Contains(path)) f.SetValue(registry, res.Load<Template>(path));
            else missing.Add(f.Name);
        }
        // One line for the whole list, and none when nothing is missing.
        if (missing.Count > 0)
            Log.Info($"Screens not part of the game yet (their templates stay empty): {string.Join(", ", missing)}");
    }
}
