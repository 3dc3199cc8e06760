namespace Soccer.Game.Match;

// The match controller's seam to the pieces that live outside the match engine: the sound
// player, the menu registry, the achievements, the challenge level and the analytics. Each of
// them plugs itself in when it is built; a match with none of them (tests, a bare scene) runs the
// same, it only stays silent.
public static class MatchLinks
{
    /// <summary>The persistent sound player, when one exists.</summary>
    public static Core.SoundEffectManager? Sounds => Core.SoundEffectManager.mInstance == null ? null : Core.SoundEffectManager.mInstance;

    /// <summary>Opens the round-up panel ("summaryMenu" of the menu registry), one the match scene
    /// built hidden when it has one left.</summary>
    public static Action OpenSummaryMenu = () => Squad.PanelStock.Open(SummaryTemplate);

    /// <summary>The round-up panel's template: the menu registry's, else the game's own.</summary>
    public static Template SummaryTemplate => Registry?.summaryMenu ?? Squad.MatchPanels.summaryMenu;

    /// <summary>Builds a formation by its registry name ("Set1PlayerTeamPositions" ...); the
    /// default builds the game's own formation templates.</summary>
    public static Func<string, GameObject?> CreateFormation = DefaultFormation;

    /// <summary>How many achievements are unlocked; a side with ten or more climbs levels by winning.</summary>
    public static Func<int> AchievementsUnlocked = () => 0;

    /// <summary>Raises the player level by one.</summary>
    public static Action? RaisePlayerLevel;

    /// <summary>Counts a goal of the user's side for the running challenge level.</summary>
    public static Action? CountChallengeGoal;

    /// <summary>Starts the clock and the score of a challenge match from its level.</summary>
    public static Action<ScorerTimeHUD>? StartChallengeClock;

    /// <summary>True once a time-lapse challenge has its goals, so the match only waits for its end.</summary>
    public static Func<bool> TimeLapseChallengeMet = () => false;

    /// <summary>The kind of the challenge level being played ("TimeLapse", "PASS" ...), or null outside a challenge.</summary>
    public static Func<string?> ChallengeKind = () => null;

    /// <summary>Asks the custom interstitial forwarder to load, when it exists.</summary>
    public static Action? LoadCustomInterstitial;

    /// <summary>The squad's names once the squad-name screen has been opened, else null.</summary>
    public static Func<string[]?> SquadNames = () => null;

    /// <summary>The kept menu registry, or null in a match opened without the start-up scenes.</summary>
    public static Core.InstantiateMenuManager? Registry =>
        Core.InstantiateMenuManager.s_instance == null ? null : Core.InstantiateMenuManager.s_instance;

    /// <summary>The registry's formation when it carries one, else the game's own of that name.</summary>
    private static GameObject? DefaultFormation(string name)
    {
        var registry = Registry;
        var template = registry == null ? null : name switch
        {
            CoreGame.Set1PlayerTeamPositions => registry.Set1PlayerTeamPositions,
            CoreGame.Set1OppnentTeamPositions => registry.Set1OppnentTeamPositions,
            CoreGame.KickOffPlayerTeamPositions => registry.KickOffPlayerTeamPositions,
            CoreGame.KickOffOppnentTeamPositions => registry.KickOffOppnentTeamPositions,
            CoreGame.CornerKickPositionPlayers => registry.CornerKickPositionPlayers,
            CoreGame.CornerKickPositionOpponents => registry.CornerKickPositionOpponents,
            _ => null,
        };
        template ??= Resources.Load<Template>(FormationSlot.TemplatePath + name);
        return template?.Instantiate();
    }
}
