/*
 * Keeps the ball highlight, its caption, the saved choice and the large picture in step. Start
 * restores the saved ball, and each later choice, from a card, the arrows or a lock, goes through
 * SetBall, which uses currentBallIndex to find the entry to switch off. LockBody reaches the open
 * menu through the static instance, to choose a ball it has just unlocked and to play the coin
 * effect. Both ways out check _leaving, so a second press cannot start another move.
 */
using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Squad;

// The ball menu: the match balls with their locks and the chosen one large. On the pre-match road
// it sits between the kits and the stadium.
public sealed class BallSelectionMenu : Behaviour
{
    public static BallSelectionMenu? instance;

    /// <summary>
    /// Indexed by ball number, and its length is the range SetBall accepts. An entry may be null;
    /// its parent is the ball's card, which also holds the caption.
    /// </summary>
    public GameObject[] highlight = Array.Empty<GameObject>();
    public GameObject? FG;
    public Image? ball;
    public CoinCollectFx? ccf;
    public int currentBallIndex;

    /// <summary>Shows the chosen ball's name under the big picture.</summary>
    public Text? ballName;

    private bool _leaving;

    private static Sprite[] Balls => InstantiateMenuManager.s_instance != null ? InstantiateMenuManager.s_instance.balls : Array.Empty<Sprite>();

    /// <summary>The balls' names, in ball order, for the label under the big picture.</summary>
    public string[] names = Array.Empty<string>();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        DialogCard.GrowIn(FG, 0.5f);
        int n = GameConstants.selectedBall();
        if (n < 0 || n >= highlight.Length)
        {
            Log.Warn($"Ball {n} is not one of the {highlight.Length} balls; ball 0 is shown");
            n = 0;
        }
        currentBallIndex = n;
        // The bound is tested again because the fallback 0 is itself out of range when highlight
        // is empty.
        if (n < highlight.Length && highlight[n] != null)
        {
            highlight[n].SetActive(true);
            SetCaption(n, UniformSelectionMenu.Selected);
        }
        ShowBall(n);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this menu, so a newer one that has registered
        // itself stays reachable.
        if (instance == this) instance = null;
    }

    public void OnSetBall(int n) => SetBall(n, true);

    /// <summary>
    /// With isUnLocked false the ball is only shown: nothing is saved and no event is sent. A
    /// number out of range changes nothing.
    /// </summary>
    public void SetBall(int n, bool isUnLocked)
    {
        if (n < 0 || n >= highlight.Length)
        {
            Log.Warn("Invalid ball number: " + n.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // The old entry goes dark before the new one lights up, so choosing the current ball again
        // leaves it lit.
        int old = currentBallIndex;
        if (old >= 0 && old < highlight.Length && highlight[old] != null)
        {
            highlight[old].SetActive(false);
            var parent = highlight[old].Transform.Parent;
            if (parent != null && parent.ChildCount > 2) SetCaption(old, UniformSelectionMenu.Select);
        }
        currentBallIndex = n;
        if (isUnLocked) GameConstants.updateSelectedBall(n);
        if (highlight[n] != null)
        {
            highlight[n].SetActive(true);
            SetCaption(n, UniformSelectionMenu.Selected);
        }
        ShowBall(n);
        if (isUnLocked) OutsideServices.CustomEvent("Ball", "BallType", n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Wraps at the end: with 5 balls, ball 4 is followed by ball 0. Without sprites it does
    /// nothing.
    /// </summary>
    public void OnNextBall()
    {
        int count = Balls.Length;
        if (count == 0) return;
        SetBall(currentBallIndex + 1 >= count ? 0 : currentBallIndex + 1, true);
    }

    public void OnPreviousBall()
    {
        int count = Balls.Length;
        if (count == 0) return;
        SetBall(currentBallIndex - 1 < 0 ? count - 1 : currentBallIndex - 1, true);
    }

    /// <summary>
    /// The caption is the third child of the entry's parent, so reordering a card's children breaks
    /// it.
    /// </summary>
    public static Text? CaptionOf(GameObject? entry)
    {
        var parent = entry?.Transform.Parent;
        return parent != null && parent.ChildCount > 2 ? parent.GetChild(2).GameObject.GetComponent<Text>() : null;
    }

    private void SetCaption(int n, string text)
    {
        var caption = CaptionOf(highlight[n]);
        if (caption == null) return;
        caption.Value = text;
        updateTextLocalization(caption);
    }

    /// <summary>
    /// Callers must pass n of 0 or more. Without a name of its own, ball 3 reads "BALL 4".
    /// </summary>
    private void ShowBall(int n)
    {
        if (ball != null && n < Balls.Length) ball.Sprite = Balls[n];
        if (ballName != null) ballName.Value = n < names.Length ? names[n] : "BALL " + (n + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void playVfx()
    {
        if (ccf == null) return;
        // The coins leave the card of the ball just chosen.
        var card = currentBallIndex >= 0 && currentBallIndex < highlight.Length && highlight[currentBallIndex] != null
            ? highlight[currentBallIndex].Transform.Parent : null;
        if (card != null) ccf.origin = card;
        ccf.ButtonPressed();
    }

    public void updateTextLocalization(Text? text) => GameConstants.updateTextLocalization(text);

    public void NextbuttonClicked()
    {
        if (_leaving) return;
        if (ScreenMoves.MoveTo(this, ScreenMoves.R?.StadiumSelectionMenu)) _leaving = true;
    }

    /// <summary>
    /// The flag is set before the 0.2 second shrink so presses during it are ignored; Back clears
    /// it if the move fails.
    /// </summary>
    public void backuttonClicked()
    {
        if (_leaving) return;
        _leaving = true;
        if (FG == null) { Back(); return; }
        Tween.Scale(FG, Vector3.Zero, 0.2f).SetUnscaled().OnComplete(Back);
    }

    private void Back()
    {
        if (!ScreenMoves.MoveTo(this, ScreenMoves.R?.uniformSelection)) _leaving = false;
    }

    internal static void ResetStatics() => instance = null;
}
