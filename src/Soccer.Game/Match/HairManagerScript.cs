namespace Soccer.Game.Match;

// Gives each footballer one of its hair models at random; the others keep their scene state.
public sealed class HairManagerScript : Behaviour
{
    public GameObject?[] hairs = new GameObject?[10];

    protected override void Start()
    {
        // Drawn over the models actually there, so a figure with fewer than ten still gets one.
        if (hairs.Length == 0) return;
        hairs[Rand.Range(0, hairs.Length)]?.SetActive(true);
    }
}
