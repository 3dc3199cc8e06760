namespace Soccer.Game.Core;

// Shows two random teams each time it is shown: one from the first half of the pictures on the
// first half of the slots, one from the second half on the rest.
public sealed class backgroundCAhanger : Behaviour
{
    public Sprite[] teams = Array.Empty<Sprite>();
    public Image[] teamsImages = Array.Empty<Image>();
    public int num1, num2;

    protected override void OnEnable()
    {
        int half = teams.Length / 2;
        if (half == 0) return;
        num1 = Rand.Range(0, half);
        num2 = Rand.Range(half, teams.Length);
        int slots = teamsImages.Length / 2;
        for (int i = 0; i < teamsImages.Length; i++)
        {
            var img = teamsImages[i];
            if (img == null) continue;
            if (i < slots) img.Sprite = teams[num1];
            else if (slots > 0) img.Sprite = teams[num2];
        }
    }
}
