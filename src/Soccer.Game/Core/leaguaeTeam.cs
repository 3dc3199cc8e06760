namespace Soccer.Game.Core;

// One league team's row. The save file carries exactly these fields, in this order.
public sealed class leaguaeTeam
{
    public string name = "";
    public int pointss;
    public int matchNumber;
    public int win;
    public int lose;
    public int draw;
    public bool playing;
    public bool alreadyPlayedWithHost;

    public leaguaeTeam Clone() => (leaguaeTeam)MemberwiseClone();
}
