namespace Soccer.Game.Squad;

// A 0-to-1 statistics bar: the value drives the fill image and the percentage beside it.
public sealed class StatBar : Behaviour
{
    public float value;
    public Image? fill;
    public Text? percent;

    private int _shownPercent = -1;

    /// <summary>Raises a bar by a step while it is under its target; it stops on the target, never past it.</summary>
    public static void Grow(StatBar? bar, float target, float step)
    {
        if (bar != null && bar.value < target) bar.value = Math.Min(Math.Min(1f, target), bar.value + step);
    }

    public static void Set(StatBar? bar, float v)
    {
        if (bar != null) bar.value = v;
    }

    protected override void LateUpdate()
    {
        float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        if (fill != null) fill.FillAmount = v;
        int pc = (int)MathF.Round(v * 100f);
        if (percent != null && pc != _shownPercent)
        {
            _shownPercent = pc;
            percent.Value = Percent(pc);
        }
    }

    private static readonly string?[] Texts = new string?[101];

    private static string Percent(int pc) => Texts[pc] ??= pc.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
