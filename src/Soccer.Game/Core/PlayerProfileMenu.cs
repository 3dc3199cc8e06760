using System.Globalization;
using Soccer.Game.Squad;

namespace Soccer.Game.Core;

// The player's profile card, laid over the screen whose header pill was tapped: the side and its
// flag, the level and which achievements are won, and the career figures. It only reads what the
// game stores; closing it uncovers the screen underneath.
public sealed class PlayerProfileMenu : Behaviour
{
    public const string ResourcePath = "Menus/PlayerProfileMenu";

    public static readonly AchievementManager.AchievementNames[] Achievements = Enum.GetValues<AchievementManager.AchievementNames>();

    public Image? flag;
    public Text? teamName;
    public Text? levelLabel;
    public Text? achievementsLabel;
    public Text? playedLabel, wonLabel, winRateLabel, goalsLabel, passesLabel, challengesLabel;

    /// <summary>Per achievement, in the order of <see cref="Achievements"/>: the row's won badge and its lock.</summary>
    public GameObject?[] wonBadges = new GameObject?[Achievements.Length];
    public GameObject?[] lockBadges = new GameObject?[Achievements.Length];

    public GameObject? FG;

    protected override void Start()
    {
        HeaderMenuListener.ShowStoredSide(teamName, flag);

        int unlocked = 0;
        for (int i = 0; i < Achievements.Length; i++)
        {
            bool achieved = AchievementManager.IsAchievementUnlock(Achievements[i]);
            if (achieved) unlocked++;
            if (i < wonBadges.Length && wonBadges[i] != null) wonBadges[i]!.SetActive(achieved);
            if (i < lockBadges.Length && lockBadges[i] != null) lockBadges[i]!.SetActive(!achieved);
        }
        Show(levelLabel, Whole(Math.Max(1, AchievementManager.getPlayerLevel())));
        Show(achievementsLabel, Whole(unlocked) + "/" + Whole(Achievements.Length));

        int played = GameConstants.totalNumberOfMatchesPlayed();
        int won = GameConstants.totalNumberOfMatchesWon();
        float rate = WinRate(won, played);
        Show(playedLabel, Whole(Math.Max(0, played)));
        Show(wonLabel, Whole(Math.Max(0, won)));
        Show(winRateLabel, Whole((int)MathF.Floor(rate * 100f)) + "%");
        Show(goalsLabel, Whole(Math.Max(0, GameConstants.totalNumberOfGoals())));
        Show(passesLabel, Whole(Math.Max(0, GameConstants.totalNumberOfPasses())));
        Show(challengesLabel, Whole(GameConstants.getTotalWinsChallenges()) + "/" + Whole(GameConstants.getTotalPlayedChallenges()));

        if (FG != null)
        {
            FG.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            Tween.Scale(FG, Vector3.One, 0.2f).SetEase(Ease.OutBack).SetUnscaled();
        }
    }

    /// <summary>Won over played as a share of 1; shoot-out and challenge wins count as wins only, so it stops at 1.</summary>
    public static float WinRate(int won, int played) =>
        played <= 0 ? 0f : Math.Clamp(won / (float)played, 0f, 1f);

    protected override void Update()
    {
        if (FrontScreens.TakeEscape(Transform.Root.GameObject)) closeButtonClicked();
    }

    public void closeButtonClicked() => Destroy(Transform.Root.GameObject);

    /// <summary>From the card to the player screen, as the header's edit button opens it.</summary>
    public void editPlayerButtonClicked()
    {
        Destroy(Transform.Root.GameObject);
        PlayerCustomizationMenu.OpenFromHeader();
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Show(Text? label, string text)
    {
        if (label != null) label.Value = text;
    }
}
