using System.Globalization;

namespace Soccer.Game.Match;

// The score on the HUD's score bug, read from the controller each frame. The text changes only
// when a goal does, and the usual scores come from a table made once.
public sealed class ScoreBoardLabel : Behaviour
{
    private const int Cached = 16;
    private static readonly string[] Texts = MakeTexts();

    // Made once for the process, so no goal of any match formats its score.
    private static string[] MakeTexts()
    {
        var texts = new string[Cached * Cached];
        for (int a = 0; a < Cached; a++)
            for (int b = 0; b < Cached; b++) texts[a * Cached + b] = Format(a, b);
        return texts;
    }

    public Text? label;
    private int _local = -1, _visiting = -1;

    protected override void Awake() => label ??= GetComponent<Text>();

    protected override void Update()
    {
        var core = CoreGame.inGame;
        int a = core == null ? 0 : core.score_local, b = core == null ? 0 : core.score_visiting;
        if (a == _local && b == _visiting || label == null) return;
        _local = a;
        _visiting = b;
        label.Value = Of(a, b);
    }

    public static string Of(int local, int visiting)
    {
        if ((uint)local >= Cached || (uint)visiting >= Cached) return Format(local, visiting);
        return Texts[local * Cached + visiting];
    }

    private static string Format(int a, int b) => string.Format(CultureInfo.InvariantCulture, "{0} - {1}", a, b);
}
