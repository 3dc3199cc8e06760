using Soccer.Engine.Localization;

namespace Soccer.Game.Core;

// Screens write English into a label and then have it shown in the player's language.
public static class TextLocalization
{
    /// <summary>Shows the label's current (English) text in the current language, adding a localiser when it has none.</summary>
    public static void Relocalize(Text? label)
    {
        if (label == null) return;
        var l = label.GetComponent<Localize>();
        if (l == null) label.GameObject.AddComponent<Localize>();
        else l.Relocalize();
    }

    /// <summary>Re-localises a label only when it already carries a localiser.</summary>
    public static void RelocalizeIfLocalized(Text? label)
    {
        if (label != null) Localize.Relocalize(label);
    }
}
