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
    public static Action OpenSummaryMenu = () => Squad.MatchPanels.Open(Squad.MatchPanels.summaryMenu);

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

    /// <summary>The squad's names once the squad-name screen has been opened, else null.</summary>
    public static Func<string[]?> SquadNames = () => null;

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
