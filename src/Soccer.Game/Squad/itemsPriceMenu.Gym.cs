namespace Soccer.Game.Squad;

public static partial class itemsPriceMenu
{
    /// <summary>The price of the next gym step by the attribute's value / 10 (30 costs 30, 80 costs 200).</summary>
    public static readonly int[] playerGymUpgradeLevel = { 0, 10, 20, 30, 40, 80, 100, 150, 200, 300, 500 };

    /// <summary>The step price at a value; a value off the table's ends takes the nearest end.</summary>
    public static int GymStepPrice(float value)
    {
        int i = float.IsFinite(value) ? (int)(value / 10f) : 0;
        return playerGymUpgradeLevel[Math.Clamp(i, 0, playerGymUpgradeLevel.Length - 1)];
    }
}
