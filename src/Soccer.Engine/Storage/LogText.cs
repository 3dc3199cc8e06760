using System.Text;

namespace Soccer.Engine.Storage;

// Text that reaches the log from outside the game (file contents, parse errors quoting them, key
// names from settings files) is written on one line with its control characters spelled out, so
// it can neither break the log nor pass for a line of its own.
public static class LogText
{
    /// <summary>The text with newlines, control characters, separators and lone surrogates escaped.</summary>
    public static string Outside(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int i = 0;
        while (i < text.Length && !NeedsEscape(text, i)) i++;
        if (i == text.Length) return text;

        var sb = new StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            if (!NeedsEscape(text, i)) { sb.Append(c); continue; }
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default: sb.Append("\\u").Append(((int)c).ToString("X4")); break;
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// What the log writes for any message: control characters other than the newline are escaped,
    /// lone surrogates become U+FFFD, and each further line of a message is indented under its
    /// first, so nothing inside a message starts a line of its own.
    /// </summary>
    internal static string Line(string? message)
    {
        if (string.IsNullOrEmpty(message)) return "";
        bool clean = true;
        for (int i = 0; i < message.Length && clean; i++)
            clean = message[i] != '\n' && !NeedsEscape(message, i) || IsPairStart(message, i);
        if (clean) return message;

        var sb = new StringBuilder(message.Length + 32);
        for (int i = 0; i < message.Length; i++)
        {
            char c = message[i];
            if (IsPairStart(message, i)) { sb.Append(c).Append(message[++i]); continue; }
            if (char.IsSurrogate(c)) { sb.Append('\uFFFD'); continue; }
            if (c == '\r' && i + 1 < message.Length && message[i + 1] == '\n') continue;
            if (c == '\n') { sb.Append("\n      | "); continue; }
            if (c != '\t' && NeedsEscape(message, i)) { sb.Append("\\u").Append(((int)c).ToString("X4")); continue; }
            sb.Append(c);
        }
        return sb.ToString();
    }

    private static bool IsPairStart(string s, int i) =>
        char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]);

    private static bool NeedsEscape(string s, int i)
    {
        char c = s[i];
        if (c < ' ' || c is >= '\u007F' and <= '\u009F' || c is '\u2028' or '\u2029') return true;
        if (char.IsHighSurrogate(c)) return !IsPairStart(s, i);
        if (char.IsLowSurrogate(c)) return i == 0 || !char.IsHighSurrogate(s[i - 1]);
        return false;
    }
}
