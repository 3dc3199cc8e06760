namespace Soccer.Game.Match;

// Shows one hair model of the figure, chosen at random when the match starts.
public sealed class HairManagerScript : Behaviour
{
    public GameObject?[] hairs = Array.Empty<GameObject?>();

    protected override void Start() => ShowRandomHair();

    /// <summary>Draws within the models actually present, so a figure with fewer than ten still gets one.</summary>
    internal int ShowRandomHair()
    {
        if (hairs.Length == 0)
        {
            Log.Warn($"'{Name}' has no hair models; the figure keeps its bare head.");
            return -1;
        }
        int k = Rand.RangeInclusive(0, hairs.Length - 1);
        var chosen = hairs[k];
        if (chosen != null) chosen.SetActive(true);
        return k;
    }
}
