using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// Paying a collect screen's coins and asking for the doubled reward. Coins are written to disk
// the moment they are paid, so a crash right after collecting keeps them. The doubled reward is
// armed here for every screen that offers it, and disarmed here: when its video closes unpaid,
// when no video can play, and when the screen closes with no video on screen. A video already
// playing when its screen moves on keeps the reward armed, so one watched to its end always pays.
public static class CoinRewards
{
    public static void Pay(int amount)
    {
        GameConstants.updateCoins(GameConstants.getCoins() + amount);
        ScreenMoves.RefreshHeader();
    }

    /// <summary>A collect screen's doubled reward: armed, marked as asked for on this road, and its video asked for.</summary>
    public static void AskForDoubledReward()
    {
        GameConstants.isDoubleRewardedClicked = true;
        ArmDoubledReward();
    }

    /// <summary>Arms the doubled reward and asks for its video; the reward hand-out pays it.</summary>
    public static void ArmDoubledReward()
    {
        GameConstants.DoubleCoinsReward = true;
        GameConstants.rewardCurrentState = GameConstants.AdRewardStates.HalfCoins;
        if (!OutsideServices.AdManagerPresent)
        {
            Log.Info("No rewarded video is available for the doubled reward");
            DropDoubledReward();
            return;
        }
        OutsideServices.RewardCancelled -= DropDoubledReward;
        OutsideServices.NoVideoAvailable -= DropDoubledReward;
        OutsideServices.RewardCancelled += DropDoubledReward;
        OutsideServices.NoVideoAvailable += DropDoubledReward;
        OutsideServices.ShowRewardedVideo();
    }

    /// <summary>A screen that offers the doubled reward is closing.</summary>
    public static void ScreenClosing()
    {
        // The video's own end decides: paid by the hand-out, or dropped by the cancel event.
        if (OutsideServices.RewardedVideoOnScreen && GameConstants.DoubleCoinsReward) return;
        DropDoubledReward();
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
