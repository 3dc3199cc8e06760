namespace Soccer.Game.Content.Figures;

/// <summary>What a figure looks like apart from its kit: skin, hair and boots.</summary>
public sealed record FigureLook(Color Skin, Color Hair, Color Boots)
{
    private static readonly Color[] Skins =
    {
        new(0.96f, 0.80f, 0.66f), new(0.87f, 0.67f, 0.50f), new(0.70f, 0.50f, 0.36f),
        new(0.52f, 0.36f, 0.25f), new(0.36f, 0.24f, 0.17f), new(0.93f, 0.74f, 0.60f),
    };

    private static readonly Color[] Hairs =
    {
        new(0.10f, 0.08f, 0.07f), new(0.25f, 0.16f, 0.09f), new(0.45f, 0.30f, 0.15f),
        new(0.80f, 0.65f, 0.35f), new(0.55f, 0.22f, 0.10f), new(0.05f, 0.05f, 0.05f),
    };

    private static readonly Color[] BootColours =
    {
        new(0.08f, 0.08f, 0.08f), new(0.95f, 0.95f, 0.95f), new(0.90f, 0.35f, 0.10f), new(0.15f, 0.30f, 0.85f),
    };

    /// <summary>A look that varies with the shirt number, so a side is not a row of twins.</summary>
    public static FigureLook ForNumber(int number, bool userSide)
    {
        int k = number * 7 + (userSide ? 0 : 3);
        return new FigureLook(Skins[k % Skins.Length], Hairs[(k / 2) % Hairs.Length], BootColours[(number + (userSide ? 0 : 1)) % BootColours.Length]);
    }
}
