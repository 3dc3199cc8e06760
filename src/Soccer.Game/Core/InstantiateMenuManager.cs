using System.Globalization;
using System.Runtime.CompilerServices;

namespace Soccer.Game.Core;

// The kept registry of every menu and dialog template, the formation position sets of the match
// and the kit and ball art. Screens move on by creating the next template and destroying their own
// root. A template whose screen is not part of the game yet stays empty; opening it logs and yields null.
public sealed class InstantiateMenuManager : Behaviour
{
    public enum PurchaseType { None = 0, RewardedAds = 2 }

    public static InstantiateMenuManager s_instance = null!;

    public bool isInstanced;
    public PurchaseType _purchaseType = PurchaseType.RewardedAds;

    public Texture2D[] kits = Array.Empty<Texture2D>();
    public Sprite[] balls = Array.Empty<Sprite>();
    public Sprite[] challengeImages = Array.Empty<Sprite>();

    public Template? KickOffPlayerTeamPositions;
    public Template? KickOffOppnentTeamPositions;
    public Template? Set1PlayerTeamPositions;
    public Template? Set1OppnentTeamPositions;
    public Template? CornerKickPositionPlayers;
    public Template? CornerKickPositionOpponents;

    public Template? loadingMenu;
    public Template? welcomeMenu;
    public Template? mainMenu;
    public Template? challengeMode;
    public Template? suddenDeath;
    public Template? uniformSelection;
    public Template? teamSelection;
    public Template? settingMenu;
    public Template? insufficientMenu;
    public Template? gymMenu;
    public Template? summaryMenu;
    public Template? ballSelectionMenu;
    public Template? matchendQuick;
    public Template? matchendLeague;
    public Template? pauseMenu;
    public Template? alertMenu;
    public Template? versusMenu;
    public Template? playerAchievement;
    public Template? noAdsMenu;
    public Template? StadiumSelectionMenu;
    public Template? WorldcupMenu;
    public Template? wcknockOuts;
    public Template? wcLossMenu;
    public Template? wcFinalDialog;
    public Template? WorldCupUnlockDialog;
    public Template? WCMatchEndMenuManager;
    public Template? PlayerLineUpMenu3d;
    public Template? PlayerNameMenu;
    public Template? CollectCoins;
    public Template? WCMatchCollectCoins;
    public Template? FreeKickDialog;
    public Template? UILeagueSummary;
    public Template? UILeaguaeLevelsMenu;
    public Template? removeAdsMenu;
    public Template? ChallengeInstruction;
    public Template? languageSelection;
    public Template? toast;

    protected override void Awake()
    {
        if (!isInstanced) return;
        if (s_instance == null)
        {
            s_instance = this;
            DontDestroyOnLoad(GameObject);
            Open(loadingMenu);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    /// <summary>The kept registry, or null (logged) when the start-up scenes have not made it.</summary>
    public static InstantiateMenuManager? Registry
    {
        get
        {
            if (s_instance != null) return s_instance;
            Log.Warn("The menu registry does not exist yet; it is made by the start-up scenes");
            return null;
        }
    }

    /// <summary>Creates a copy of a template; an empty one (a screen the game lacks) is logged and gives null.</summary>
    public static GameObject? Open(Template? template, [CallerArgumentExpression(nameof(template))] string what = "")
    {
        if (template != null) return template.Instantiate();
        Log.Info($"No screen for {what}: that screen is not part of the game yet");
        return null;
    }

    /// <summary>Creates the template registered at a resource path, or logs and gives null.</summary>
    public static GameObject? OpenResource(string path)
    {
        var t = Resources.Load<Template>(path);
        return t?.Instantiate();
    }

    public void ModeAnalytics(string mode, string status) => OutsideServices.CustomEvent(mode, "Status", status);

    public void SoccerCupAnalytics(string status, int matches) =>
        OutsideServices.CustomEvent("SoccerCup", status, matches.ToString(CultureInfo.InvariantCulture));

    /// <summary>Which mode was played, as one engine-analytics event; nothing in the game sends it yet.</summary>
    public void allocateModePlayed(string mode) => OutsideServices.CustomEvent("ModePlayed", "Mode", mode);

    internal static void ResetStatics() => s_instance = null!;
}
