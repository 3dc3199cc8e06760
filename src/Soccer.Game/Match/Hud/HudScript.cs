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

    /// <summary>The first three letters in upper case; a shorter or missing name shows what there is.</summary>
    public static string TeamCode(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        return name.Substring(0, Math.Min(3, name.Length)).ToUpperInvariant();
    }
}
