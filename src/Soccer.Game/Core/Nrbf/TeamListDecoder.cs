/*
 * Turns the bytes of a saved team list into typed team objects, or into false with a reason.
 * TryDecodeTournament and TryDecodeLeague each pair a schema with a reader and pass both to
 * TryDecode. It parses the bytes into records, checks the list's shape and sizes, then takes the
 * used slots in order: member names, string lengths, and only then the reader. A getter that meets
 * a value of another type throws, and the catch in TryDecode turns that into a refusal.
 */
using System.Formats.Nrbf;

namespace Soccer.Game.Core.Nrbf;

// Reads a save file back, strictly: the root must be a growable list whose first "_size" slots are
// records of the one expected class with exactly its members. Nothing is ever created from a type
// name found in the file; anything else refuses the whole file with a reason.
internal static class TeamListDecoder
{
    public const int MaxFileBytes = 256 * 1024;
    public const int MaxRecords = 64;
    public const int MaxCapacity = 1024;
    public const int MaxStringLength = 1024;

    public static bool TryDecode<T>(byte[] bytes, RecordSchema schema, Func<ClassRecord, T> read,
        out List<T> records, out string error)
    {
        records = new List<T>();
        // Runs before the decoder sees the bytes, so an oversized file costs no parsing. Exactly
        // 262144 bytes still passes.
        if (bytes.Length > MaxFileBytes) { error = $"the file is {bytes.Length} bytes, more than a save can be"; return false; }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: false);
            // The record kind is checked along with the name: this kind is for system classes, so
            // a class from a named library that merely carries the list's name is refused.
            if (root is not ClassRecord list || root.RecordType != SerializationRecordType.SystemClassWithMembersAndTypes
                || list.TypeName.FullName != "System.Collections.ArrayList")
            {
                error = "the root is not a list";
                return false;
            }
            if (!list.HasMember("_items") || !list.HasMember("_size"))
            {
                error = "the list lacks its items or its size";
                return false;
            }
            int size = list.GetInt32("_size");
            if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
            {
                error = "the list's items are not an object array";
                return false;
            }
            int capacity = items.Length;
            // Must come before GetArray, which allocates the whole array: the format can state a
            // long run of nulls in a few bytes, so a tiny file may claim a huge length.
            if (capacity > MaxCapacity) { error = $"the list's capacity {capacity} is beyond {MaxCapacity}"; return false; }
            // Keeps slots[i] in range in the loop below. A size of 5 with capacity 4 is refused; 5
            // with 8 passes.
            if (size < 0 || size > capacity) { error = $"the list's size {size} does not fit its capacity {capacity}"; return false; }
            if (size > MaxRecords) { error = $"the list holds {size} records, more than {MaxRecords}"; return false; }

            var slots = items.GetArray();
            // Slots past size are spare capacity and are not looked at. A null inside the used
            // part fails the ClassRecord test and refuses the file.
            for (int i = 0; i < size; i++)
            {
                if (slots[i] is not ClassRecord rec || rec.TypeName.FullName != schema.ClassName)
                {
                    error = $"slot {i} is not a {schema.ClassName} record";
                    return false;
                }
                if (!HasExactMembers(rec, schema, out error))
                    return false;
                if (!StringsFit(rec, schema, out error))
                    return false;
                records.Add(read(rec));
            }
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // The decoder reports a truncated or malformed payload through several exception types.
            records.Clear();
            error = $"{ex.GetType().Name}: {ex.Message}";
            return false;
        }
    }

    private static bool HasExactMembers(ClassRecord rec, RecordSchema schema, out string error)
    {
        int count = 0;
        foreach (var _ in rec.MemberNames) count++;
        // Equal counts plus the presence of each schema name rule out extra members as well as
        // missing ones, provided the schema's names are distinct. Member order is not compared.
        if (count != schema.MemberNames.Length)
        {
            error = $"a {schema.ClassName} record has {count} members instead of {schema.MemberNames.Length}";
            return false;
        }
        foreach (var name in schema.MemberNames)
        {
            if (!rec.HasMember(name))
            {
                error = $"a {schema.ClassName} record lacks '{name}'";
                return false;
            }
        }
        error = "";
        return true;
    }

    private static bool StringsFit(ClassRecord rec, RecordSchema schema, out string error)
    {
        for (int m = 0; m < schema.MemberNames.Length; m++)
        {
            // MemberKinds and MemberNames run in parallel, so index m describes the same member in
            // both.
            if (schema.MemberKinds[m] != MemberKind.String) continue;
            var s = rec.GetString(schema.MemberNames[m]);
            // Null passes here and is left to the reader; 1024 characters pass, 1025 do not.
            if (s != null && s.Length > MaxStringLength)
            {
                error = $"'{schema.MemberNames[m]}' of a {schema.ClassName} record is {s.Length} characters long";
                return false;
            }
        }
        error = "";
        return true;
    }

    /// <summary>
    /// A null name becomes an empty string, while a null PlayerName stays null. Each name read here
    /// must be in the schema passed with this reader, or the getter throws and the file is refused.
    /// </summary>
    public static tournamentTeam ReadTournamentTeam(ClassRecord r) => new()
    {
        name = r.GetString("name") ?? "",
        PlayerName = r.GetString("PlayerName"),
        pointss = r.GetInt32("pointss"),
        matchNumber = r.GetInt32("matchNumber"),
        win = r.GetInt32("win"),
        lose = r.GetInt32("lose"),
        draw = r.GetInt32("draw"),
        playing = r.GetBoolean("playing"),
        alreadyPlayedWithHost = r.GetBoolean("alreadyPlayedWithHost"),
    };

    public static leaguaeTeam ReadLeagueTeam(ClassRecord r) => new()
    {
        name = r.GetString("name") ?? "",
        pointss = r.GetInt32("pointss"),
        matchNumber = r.GetInt32("matchNumber"),
        win = r.GetInt32("win"),
        lose = r.GetInt32("lose"),
        draw = r.GetInt32("draw"),
        playing = r.GetBoolean("playing"),
        alreadyPlayedWithHost = r.GetBoolean("alreadyPlayedWithHost"),
    };

    public static bool TryDecodeTournament(byte[] bytes, out List<tournamentTeam> teams, out string error) =>
        TryDecode(bytes, SaveRecords.Tournament, ReadTournamentTeam, out teams, out error);

    public static bool TryDecodeLeague(byte[] bytes, out List<leaguaeTeam> teams, out string error) =>
        TryDecode(bytes, SaveRecords.League, ReadLeagueTeam, out teams, out error);
}
