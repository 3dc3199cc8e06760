using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// Paying a collect screen's coins and asking for the doubled reward. Coins are written to disk
// the moment they are paid, so a crash right after collecting keeps them.
public static class CoinRewards
{
    public static void Pay(int amount)
    {
        GameConstants.updateCoins(GameConstants.getCoins() + amount);
        ScreenMoves.RefreshHeader();
    }

    /// <summary>Arms the doubled reward and asks for its video; the reward hand-out pays it.</summary>
    public static void AskForDoubledReward()
    {
        GameConstants.DoubleCoinsReward = true;
        GameConstants.isDoubleRewardedClicked = true;
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.HalfCoins;
        if (!OutsideServices.AdManagerPresent)
        {
            Log.Info("No rewarded video is available for the doubled reward");
            DropDoubledReward();
            return;
        }
        OutsideServices.RewardCancelled += DropDoubledReward;
        OutsideServices.NoVideoAvailable += DropDoubledReward;
        OutsideServices.ShowRewardedVideo();
    }

    // A video that closes unpaid, or cannot play, must not leave the doubled reward armed for
    // some later, unrelated video.
    public static void DropDoubledReward()
    {
        GameConstants.DoubleCoinsReward = false;
        OutsideServices.RewardCancelled -= DropDoubledReward;
        OutsideServices.NoVideoAvailable -= DropDoubledReward;
    }
}
