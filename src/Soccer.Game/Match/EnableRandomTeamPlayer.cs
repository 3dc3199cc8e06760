namespace Soccer.Game.Match;

// Shows one model of a group of alternatives, chosen at random.
public sealed class EnableRandomTeamPlayer : Behaviour
{
    public GameObject?[] players = new GameObject?[0];

    protected override void Start()
    {
        foreach (var p in players) p?.SetActive(false);
        if (players.Length > 0) players[Rand.Range(0, players.Length)]?.SetActive(true);
    }
}
