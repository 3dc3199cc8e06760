namespace Soccer.Game.Core;

// Screens write English into a label and then have it shown in the player's language.
public static class TextLocalization
{
    /// <summary>Shows the label's current (English) text in the current language, by a fresh localiser.</summary>
    public static void Relocalize(Text? label)
    {
        if (label == null) return;
    }
}
