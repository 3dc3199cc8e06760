/*
 * Encodes rows of boxed values, one row per record, in a single forward pass over an NrbfWriter.
 * All object ids are worked out before writing, because the item array refers to records that
 * follow it. The layout decides whether later records and repeated strings are written in full or
 * point back to earlier ones.
 */
namespace Soccer.Game.Core.Nrbf;

// Writes a list of save records as a growable-list object graph: the list, its item array,
// the records it points at, and their strings. The list grows the usual way (4, then doubling),
// so its capacity and modification counter look like those of a list filled one record at a time.
internal static class TeamListEncoder
{
    private const int RootId = 1;
    private const int ItemsId = 2;

    public static byte[] Encode(RecordSchema schema, string libraryName, IReadOnlyList<object?[]> records, NrbfLayout layout)
    {
        int size = records.Count;
        int capacity = CapacityFor(size);
        // Ids run in blocks: with 3 records the root is 1, the array 2, the records 3 to 5, the
        // library 6, and strings start at 7.
        int firstRecordId = ItemsId + 1;
        int libraryId = firstRecordId + size;
        int nextId = libraryId + 1;

        using var w = new NrbfWriter();
        w.Header(RootId);
        w.ArrayListRoot(RootId, ItemsId, size, version: size);
        w.ObjectArray(ItemsId, capacity);
        for (int i = 0; i < size; i++)
            w.Reference(firstRecordId + i);
        w.Nulls(capacity - size);

        var seenStrings = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < size; i++)
        {
            int id = firstRecordId + i;
            // The first record brings the library and the full class description. Compact records
            // after it cite its id for their member layout, so it has to be written first.
            if (i == 0)
            {
                w.Library(libraryId, libraryName);
                w.ClassWithMembersAndTypes(id, schema, libraryId);
            }
            else if (layout == NrbfLayout.Compact)
                w.ClassWithId(id, firstRecordId);
            else
                w.ClassWithMembersAndTypes(id, schema, libraryId);

            var values = records[i];
            // Values are matched to members by position, so a row must follow the schema's order;
            // the casts below throw on a value of the wrong type.
            if (values.Length != schema.MemberKinds.Length)
                throw new ArgumentException($"a {schema.ClassName} record needs {schema.MemberKinds.Length} values, got {values.Length}");
            for (int m = 0; m < values.Length; m++)
            {
                switch (schema.MemberKinds[m])
                {
                    case MemberKind.Int32: w.Int32((int)values[m]!); break;
                    case MemberKind.Boolean: w.Boolean((bool)values[m]!); break;
                    default:
                        var s = (string?)values[m];
                        if (s == null) w.Null();
                        else if (layout == NrbfLayout.Compact && seenStrings.TryGetValue(s, out var sid)) w.Reference(sid);
                        else
                        {
                            // Assigned by indexer because the non-compact layout never looks
                            // strings up and may store the same text again under a new id.
                            seenStrings[s] = nextId;
                            w.String(nextId++, s);
                        }
                        break;
                }
            }
        }
        w.MessageEnd();
        return w.ToArray();
    }

    /// <summary>
    /// Gives 0 for an empty list, 4 for 1 to 4 records, 8 for 5 and 64 for 64; Encode fills the
    /// unused slots with nulls.
    /// </summary>
    internal static int CapacityFor(int size)
    {
        if (size == 0) return 0;
        int capacity = 4;
        while (capacity < size) capacity *= 2;
        return capacity;
    }
}
