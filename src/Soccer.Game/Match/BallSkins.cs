using Soccer.Game.Core;

namespace Soccer.Game.Match;

// Every ball in the game wears the skin chosen in the ball menu.
public static class BallSkins
{
    /// <summary>Shows the chosen skin; a stored number outside the skins falls back to the first.</summary>
    public static void Show(GameObject?[] skins)
    {
        if (skins.Length == 0) return;
        for (int i = 0; i < skins.Length; i++) skins[i]?.SetActive(false);
        int chosen = GameConstants.selectedBall();
        if (chosen < 0 || chosen >= skins.Length)
        {
            Log.Warn($"selectedBall {chosen} is not one of the {skins.Length} ball skins; showing the first");
            chosen = 0;
        }
        skins[chosen]?.SetActive(true);
    }
}
