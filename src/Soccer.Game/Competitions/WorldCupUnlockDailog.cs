using System.Globalization;
using Soccer.Game.Core;
using static Soccer.Game.Core.GameConstants;

namespace Soccer.Game.Competitions;

// Opens the cup for 300 coins, or tells how many quick-match wins would open it instead.
public sealed class WorldCupUnlockDailog : Behaviour
{
    public const int Price = 300;
    public const string NotEnoughText = "You Don't have enough Coins";
    public const string UnlockedText = "Congratulations!!! You Unlock WorldCup Mode.";

    public Text? CoinsText, Discription;
    public int abc = 3;

    public static string WinsText(int wins) =>
        "Won " + wins.ToString(CultureInfo.InvariantCulture) + " Matches from Quick Match to Unlock me OR Spent 300 coins ";

    protected override void Start()
    {
        // Past three wins nothing is left to win, not a negative count.
        abc = Math.Max(0, 3 - totalNumberOfMatchesWon());
        if (CoinsText != null) CoinsText.Value = Price.ToString(CultureInfo.InvariantCulture);
        if (Discription != null) Discription.Value = WinsText(abc);
    }

    public void CoinSpent()
    {
        if (getCoins() < Price)
        {
            Say(NotEnoughText);
            return;
        }
        Say(UnlockedText);
        updateCoins(getCoins() - Price);
        // What was paid for is kept: the same key the entry fee opens.
        unlockItem("WorldCup");
        var menu = MainMenuListener.Share;
        if (menu != null && menu.LockWorldCup != null) menu.LockWorldCup.SetActive(false);
        unlockWorldCupCheck = false;
        ScreenMoves.RefreshHeader();
        Destroy(Transform.Root.GameObject);
    }

    public void Close() => Destroy(Transform.Root.GameObject);

    private void Say(string text)
    {
        if (Discription == null) return;
        Discription.Value = text;
        TextLocalization.Relocalize(Discription);
    }
}
