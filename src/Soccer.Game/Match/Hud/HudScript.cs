using Soccer.Game.Core;

namespace Soccer.Game.Match;

// A team label of the HUD: the object named "Team1Name" shows the user's side as a three-letter
// code, "Team2Name" the opponents'.
public sealed class HudScript : Behaviour
{
    protected override void Start()
    {
        GameConstants.loadMySelectedTeam();
        var label = GetComponent<Text>();
        if (label == null) return;
        if (Name == "Team1Name") label.Value = TeamCode(ControllerScript.team1Name);
        else if (Name == "Team2Name") label.Value = TeamCode(ControllerScript.team2Name);
    }

    /// <summary>The side's standard three-letter code; a missing name shows nothing.</summary>
    public static string TeamCode(string? name) => TeamCodes.For(name);
}
