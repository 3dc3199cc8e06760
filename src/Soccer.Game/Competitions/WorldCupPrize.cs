using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// The cup's closing prize is paid once per cup, however often its dialog is opened again; the
// mark is stored with the coins so a restart cannot pay it twice either.
public static class WorldCupPrize
{
    public const string PaidKey = "wcPrizePaid";

    public static void NewCup()
    {
        if (!Paid) return;
        Prefs.SetInt(PaidKey, 0);
        Prefs.Save();
    }

    public static bool Paid => Prefs.GetInt(PaidKey, 0) == 1;

    /// <summary>Pays the amount unless this cup's prize was paid already; true when it paid now.</summary>
    public static bool PayOnce(int amount)
    {
        if (Paid) return false;
        Prefs.SetInt(PaidKey, 1);
        GameConstants.updateCoins(GameConstants.getCoins() + amount);
        return true;
    }
}
