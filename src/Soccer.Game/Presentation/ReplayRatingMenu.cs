using Soccer.Game.Core;

namespace Soccer.Game.Presentation;

// Asks once for a star rating of the replay: a fill sweeps across five stars and the caption follows
// it; the rate button freezes the sweep where it is and records that many stars.
public sealed class ReplayRatingMenu : Behaviour
{
    public const string RatedKey = "isReplayRate";
    public const string ThankYou = "THANK-YOU FOR YOUR FEEDBACK";

    public Image? m1;
    public Text? rateText;
    public Text? desc;
    /// <summary>The card's root, closed after rating or on "later".</summary>
    public GameObject? root;

    private static readonly string[] s_stars = { "1 star", "2 stars", "3 stars", "4 stars", "5 stars" };
    private bool _rated;

    /// <summary>The caption for a fill amount.</summary>
    public static string StarsFor(float fill) => s_stars[StarIndex(fill)];

    private static int StarIndex(float fill) =>
        fill < 0.21f ? 0 : fill < 0.374f ? 1 : fill < 0.561f ? 2 : fill < 0.748f ? 3 : 4;

    protected override void OnEnable()
    {
        _rated = Prefs.GetInt(RatedKey, 0) == 1;
        // Asked once: a card that was answered in an earlier match stays closed.
        if (_rated) (root ?? GameObject).SetActive(false);
    }

    protected override void Update()
    {
        if (_rated || m1 == null || rateText == null) return;
        var caption = StarsFor(m1.FillAmount);
        if (!ReferenceEquals(rateText.Value, caption)) rateText.Value = caption;
    }

    public void onClick_Rate()
    {
        if (_rated) return;
        var sweep = m1 == null ? null : m1.GetComponent<Animation>();
        sweep?.Stop();
        var stars = StarsFor(m1 == null ? 1f : m1.FillAmount);
        if (rateText != null) rateText.Value = stars;
        OutsideServices.CustomEvent("Replay Ratings", "Stars_", stars);
        if (desc != null) desc.Value = ThankYou;
        _rated = true;
        Prefs.SetInt(RatedKey, 1);
        Prefs.Save();
        Invoke(nameof(closeCard), 1f);
    }

    public void onClick_Later() => closeCard();

    public void closeCard() => (root ?? GameObject).SetActive(false);
}
