namespace Soccer.Game.Match;

// The match controller's seam to the pieces that live outside the match engine: the sound
// player, the menu registry, the achievements, the challenge level and the analytics. Each of
// them plugs itself in when it is built; a match with none of them (tests, a bare scene) runs the
// same, it only stays silent.
public static class MatchLinks
{
    /// <summary>The persistent sound player, when one exists.</summary>
    public static IMatchSounds? Sounds;

    /// <summary>Opens the round-up panel ("summaryMenu" of the menu registry).</summary>
    public static Action? OpenSummaryMenu;

    /// <summary>Builds a formation by its registry name ("Set1PlayerTeamPositions" ...); the
    /// default builds the game's own formation templates.</summary>
    public static Func<string, GameObject?> CreateFormation = DefaultFormation;

    /// <summary>How many achievements are unlocked; a side with ten or more climbs levels by winning.</summary>
    public static Func<int> AchievementsUnlocked = () => 0;

    /// <summary>Raises the player level by one.</summary>
    public static Action? RaisePlayerLevel;

    /// <summary>Counts a goal of the user's side for the running challenge level.</summary>
    public static Action? CountChallengeGoal;

    /// <summary>Asks the custom interstitial forwarder to load, when it exists.</summary>
    public static Action? LoadCustomInterstitial;

    /// <summary>Shows a text that was just set in English in the current language.</summary>
    public static Action<Text>? Localize;

    /// <summary>The squad's names once the squad-name screen has been opened, else null.</summary>
    public static Func<string[]?> SquadNames = () => null;

    /// <summary>Fills the goal banner: (scoring side's goals, flag name, team name).</summary>
    public static Action<string, string, string>? SetGoalBanner;

    /// <summary>Mode analytics: (mode name, event).</summary>
    public static Action<string, string>? ModeAnalytics;

    /// <summary>Cup analytics: (event, match number).</summary>
    public static Action<string, int>? CupAnalytics;

    private static GameObject? DefaultFormation(string name)
    {
        var template = Resources.Load<Template>(FormationSlot.TemplatePath + name);
        return template?.Instantiate();
    }
}

/// <summary>What the match asks of the persistent sound player.</summary>
public interface IMatchSounds
{
    void stopMenuMusic();
    void playGameBackgroundSound();
    void playWhislteSound();
    void playGoalSound();
    void playFinalTimeSound();
    void stopFinalTimeSound();
    void stopGoalCelebrationSound();
}

/// <summary>What the match controller asks of the in-match HUD (the component tagged "HudButtonListener").</summary>
public interface IMatchHud
{
    /// <summary>Shows a one-line notification, re-localised, and hides it after the given seconds.</summary>
    void showNotificationLabelForText(string text, float duration);

    /// <summary>The first-match tutorial opens: clock bar hidden, pass pointer and start text shown,
    /// stick hint running.</summary>
    void ShowTutorialStart();

    /// <summary>A normal match opens: clock bar shown, every tutorial text, pointer and hint hidden.</summary>
    void ShowMatchStart();

    /// <summary>The tutorial kick-off hides the shoot and sprint buttons.</summary>
    void HideKickAndSprint();

    /// <summary>Passes made in the tutorial.</summary>
    int passCount { get; }

    /// <summary>Shows or hides the pass button.</summary>
    void SetPassButtonVisible(bool visible);

    /// <summary>Shows the clock bar and the sprint button.</summary>
    void EnableScoreTimeHud();
}

/// <summary>The follow camera's offsets the controller switches between.</summary>
public interface IMatchFollowCamera
{
    Vector3 targetOffsetPos { get; set; }
    Vector3 normalOffset { get; }
    Vector3 breakTimeOffset { get; }
}
