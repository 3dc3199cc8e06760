using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// What every coin-collect screen does with its buttons: the collect button pays the win once and
// moves on a moment later; a rewarded video that pays moves on at once; once the screen has moved
// on, nothing pays or moves again. Each screen says what it pays and where it goes.
public abstract class CollectScreen : Behaviour
{
    public const float ContinueDelay = 0.5f;

    public bool ispreesed;

    private bool _continued;

    /// <summary>The coins the collect button pays.</summary>
    protected abstract int CollectedCoins { get; }

    /// <summary>Leaves for the next screen; runs once.</summary>
    protected abstract void MoveOn();

    public void CollectButtonClicked()
    {
        // Once paid, or once the screen has moved on (a paid video took that road), it pays nothing more.
        if (ispreesed || _continued) return;
        ispreesed = true;
        CoinRewards.Pay(CollectedCoins);
        StartCoroutine(ContinueSoon());
    }

    private IEnumerator ContinueSoon()
    {
        yield return new WaitForSecondsRealtime(ContinueDelay);
        ContinueGame();
    }

    public void DoubleRewardButtonCLicked()
    {
        if (_continued) return;
        CoinRewards.AskForDoubledReward();
    }

    public void ContinueGame()
    {
        if (_continued) return;
        _continued = true;
        // The screen's adverts go before the next screen asks for its own: this screen's teardown
        // comes at the end of the frame and would take the next screen's banner with it.
        ReleaseAdverts();
        MoveOn();
    }

    private bool _advertsReleased;

    /// <summary>Takes this screen's banners off, once; OnDisable calls it too.</summary>
    protected void ReleaseAdverts()
    {
        if (_advertsReleased) return;
        _advertsReleased = true;
        HideAdverts();
    }

    /// <summary>Hides the banners this screen asked for.</summary>
    protected abstract void HideAdverts();
}
