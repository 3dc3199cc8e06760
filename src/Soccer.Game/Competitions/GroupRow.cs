namespace Soccer.Game.Competitions;

// One line of a group table: the side's flag and name, then wins, losses, draws and points.
public sealed class GroupRow : Behaviour
{
    public Image? flag;
    public Text? teamName;
    public Text?[] counts = new Text?[4];
    public GameObject? highlight;

    public void Show(Core.tournamentTeam team, bool isPlayer)
    {
        if (flag != null) flag.Sprite = Content.Art.FlagArt.For(team.name);
        if (teamName != null) teamName.Value = team.name;
        Set(0, team.win);
        Set(1, team.lose);
        Set(2, team.draw);
        Set(3, team.pointss);
        if (highlight != null) highlight.SetActive(isPlayer);
    }

    private void Set(int i, int value)
    {
        if (i < counts.Length && counts[i] is { } t) t.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
