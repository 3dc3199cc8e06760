namespace Soccer.Game.Core;

// One world-cup team's row. The save files carry exactly these fields, in this order.
public sealed class tournamentTeam
{
    public string name = "";
    public string? PlayerName;
    public int pointss;
    public int matchNumber;
    public int win;
    public int lose;
    public int draw;
    public bool playing;
    public bool alreadyPlayedWithHost;

    public tournamentTeam Clone() => (tournamentTeam)MemberwiseClone();
}
