using Soccer.Engine.Storage;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Soccer.Game.Squad;

// One side's squad names on disk: "<Player>" with the children "a" to "k" for slots 0 to 10, in a
// file of the data folder named after the side's enum value (never after anything typed or read).
// Reading refuses DTDs and oversized files; every write goes through a temporary file and a
// rename, so a crash leaves the last good version.
public static class SquadNameFile
{
    public const int Slots = 11;
    public const int MaxNameLength = 20;
    public const int MaxFileBytes = 64 * 1024;
    public const string RootElement = "Player";
    public const string EmptyName = "Name";
    public const string MissingRoot = "XML file is missing the root element.";

    /// <summary>The element of each slot, "a" to "k".</summary>
    public static readonly string[] SlotElements = { "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k" };

    public enum ReadResult { Read, Missing, Damaged }

    /// <summary>The file of a side: its value name and ".xml"; null for a number that is no side.</summary>
    public static string? FileName(UiPlayerNameListMenu.selectedTeam side) =>
        Enum.IsDefined(side) ? side + ".xml" : null;

    public static int SlotOf(string element)
    {
        for (int i = 0; i < SlotElements.Length; i++)
            if (SlotElements[i] == element) return i;
        return -1;
    }

    public static bool Exists(string file) => Runtime.Current.Data.Exists(file);

    /// <summary>
    /// Reads the names of every "Player" element (at any depth) into their slots; a missing child
    /// leaves its slot alone. A file that cannot be parsed changes nothing.
    /// </summary>
    public static ReadResult Read(string file, string[] slots)
    {
        var doc = Load(file, out var result);
        if (doc == null) return result;
        // Parsed names go in only once the whole file has been read.
        var found = new string?[Slots];
        foreach (var player in doc.Descendants(RootElement))
            foreach (var child in player.Elements())
            {
                int slot = SlotOf(child.Name.LocalName);
                if (slot >= 0) found[slot] = Clean(child.Value);
            }
        for (int i = 0; i < Slots && i < slots.Length; i++)
            if (found[i] != null) slots[i] = found[i]!;
        return ReadResult.Read;
    }

    /// <summary>Stores one slot's name: every root child of that name (in any case) gives way to one new element.</summary>
    public static bool WriteSlot(string file, string element, string name)
    {
        if (SlotOf(element) < 0)
        {
            Log.Warn($"'{LogText.Outside(element)}' is not a squad slot; nothing is stored");
            return false;
        }
        var doc = Load(file, out _);
        if (doc?.Root == null) return false;
        foreach (var old in doc.Root.Elements().Where(e => e.Name.LocalName.ToLowerInvariant() == element).ToList())
            old.Remove();
        doc.Root.Add(new XElement(element, Clean(name)));
        return Save(file, doc);
    }

    /// <summary>Writes text as it is (the built-in first version of a file); empty text is refused.</summary>
    public static bool WriteText(string file, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warn($"No squad names to write to '{file}'; the file is left out");
            return false;
        }
        return Write(file, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Moves a damaged file aside (kept for the player to recover) so a fresh one can take its place.</summary>
    public static void SetAside(string file)
    {
        var data = Runtime.Current.Data;
        try
        {
            File.Move(data.PathOf(file), data.PathOf(file + ".damaged"), overwrite: true);
            Log.Warn($"Squad file '{file}' was damaged; it is kept as '{file}.damaged'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Squad file '{file}' is damaged and could not be set aside ({LogText.Outside(ex.Message)})");
        }
    }

    /// <summary>
    /// A name safe to store and show: characters XML cannot hold and control characters go,
    /// spaces are trimmed, the length is capped; nothing left gives "Name".
    /// </summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return EmptyName;
        var sb = new StringBuilder(Math.Min(name.Length, MaxNameLength * 2));
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                sb.Append(c).Append(name[++i]);
                continue;
            }
            if (char.IsSurrogate(c) || char.IsControl(c) || !XmlConvert.IsXmlChar(c)) continue;
            if (c is '\uFFFE' or '\uFFFF' or '\u2028' or '\u2029') continue;
            sb.Append(c);
        }
        var s = sb.ToString().Trim();
        if (s.Length > MaxNameLength)
        {
            int cut = MaxNameLength;
            if (char.IsHighSurrogate(s[cut - 1])) cut--;
            s = s[..cut].TrimEnd();
        }
        return s.Length == 0 ? EmptyName : s;
    }

    private static XDocument? Load(string file, out ReadResult result)
    {
        var data = Runtime.Current.Data;
        result = ReadResult.Missing;
        if (!data.Exists(file)) return null;
        result = ReadResult.Damaged;
        try
        {
            var path = data.PathOf(file);
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                Log.Warn($"Squad file '{file}' is larger than any squad; it is treated as damaged");
                return null;
            }
            var settings = new XmlReaderSettings
            {
                DtdProcessing = DtdProcessing.Prohibit,
                // Layout whitespace is dropped so a rewritten file is laid out afresh.
                IgnoreWhitespace = true,
                XmlResolver = null,
                MaxCharactersInDocument = MaxFileBytes,
            };
            using var reader = XmlReader.Create(path, settings);
            var doc = XDocument.Load(reader);
            result = ReadResult.Read;
            return doc;
        }
        catch (XmlException ex)
        {
            Log.Warn(ex.Message.Contains("Root element is missing", StringComparison.Ordinal)
                ? $"{MissingRoot} ('{file}')"
                : $"Squad file '{file}' cannot be read ({LogText.Outside(ex.Message)})");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Squad file '{file}' could not be read ({LogText.Outside(ex.Message)})");
            return null;
        }
    }

    private static bool Save(string file, XDocument doc)
    {
        var ms = new MemoryStream();
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true, CheckCharacters = true };
        using (var w = XmlWriter.Create(ms, settings)) doc.Save(w);
        return Write(file, ms.ToArray());
    }

    private static bool Write(string file, byte[] bytes)
    {
        try
        {
            Runtime.Current.Data.WriteAtomically(file, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Squad file '{file}' could not be written ({LogText.Outside(ex.Message)}); the names stay as they were");
            return false;
        }
    }
}
