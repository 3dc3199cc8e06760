namespace Soccer.Game.Modes;

// The tags the shoot-out scene gives its kickers and keepers.
public static class PenaltyTags
{
    public const string Player = "PlayerTeam1";
    public const string Opponent = "OponentTeam";
    public const string OwnKeeper = "GoalKeeper";
    public const string OpponentKeeper = "GoalKeeper_Opponent";
}
