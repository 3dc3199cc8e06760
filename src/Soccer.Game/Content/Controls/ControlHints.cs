using Soccer.Engine.Controls;
using Soccer.Engine.Localization;

namespace Soccer.Game.Content.Controls;

// The first match's coaching prompts name on-screen buttons; at a keyboard the player also needs
// the keys. The key names follow the control table and read the same in every language, so each
// prompt keeps its translated text and gains the same "(keys)" after it.
public static class ControlHints
{
    public const string MoveKeys = "←↑→↓ / W A S D";

    private enum Ask { Pass, Shoot, Sprint, Move }

    // The prompts by their English text (trimmed: a few carry padding spaces).
    private static readonly Dictionary<string, Ask> Prompts = new(StringComparer.Ordinal)
    {
        ["Press Pass button to Start the game."] = Ask.Pass,
        ["Press the button to pass the ball"] = Ask.Pass,
        ["Good! Let's Pass the Ball again"] = Ask.Pass,
        ["Great! Let's Give another shot"] = Ask.Pass,
        ["Weldone! You are Good in it. Press the Button one last time."] = Ask.Pass,
        ["Great! Do two more passes to train your skills"] = Ask.Pass,
        ["control your player with the joystick"] = Ask.Move,
        ["Press the sprint button and move the player"] = Ask.Sprint,
        ["Press and Hold Kick Button to Shoot"] = Ask.Shoot,
        ["Press and Hold Shoot Button"] = Ask.Shoot,
    };

    /// <summary>The keys a prompt asks for, as " (Z)"; empty for a text that asks for no control.</summary>
    public static string For(string englishPrompt)
    {
        if (!Prompts.TryGetValue(englishPrompt.Trim(), out var ask)) return "";
        string keys = ask switch
        {
            Ask.Pass => KeyName(GameControls.Pass),
            Ask.Shoot => KeyName(GameControls.Shoot),
            Ask.Sprint => KeyName(GameControls.Sprint) + " + " + MoveKeys,
            _ => MoveKeys,
        };
        return " (" + keys + ")";
    }

    /// <summary>Shows an English prompt in the player's language with its keys after it.</summary>
    public static void ShowPrompt(Text? label, string englishPrompt)
    {
        if (label == null) return;
        var localize = label.GetComponent<Localize>() ?? label.GameObject.AddComponent<Localize>();
        localize.Suffix = For(englishPrompt);
        localize.SetTerm(englishPrompt);
    }

    public static string KeyName(InputAction action) => action.Keys.Length == 0 ? action.Name : KeyName(action.Keys[0]);

    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.Space => "Space",
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        _ => key.ToString(),
    };
}
