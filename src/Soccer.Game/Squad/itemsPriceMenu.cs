namespace Soccer.Game.Squad;

// Coin prices of the shop's items that the squad screens sell.
public static partial class itemsPriceMenu
{
    /// <summary>Opponent price by the opponent's index; the versus screen's arrows reach 1 to 8.</summary>
    public static readonly int[] unlockEnemyPrice = { 450, 400, 300, 200, 150, 100, 100, 70, 50, 0 };

    /// <summary>The price at an index; outside the table an opponent is free.</summary>
    public static int EnemyPrice(int index) => (uint)index < (uint)unlockEnemyPrice.Length ? unlockEnemyPrice[index] : 0;
}
