/*
 * Builds a binary-format stream in memory, one record per call, with each record starting with its
 * kind byte. Nothing here checks order or ids: the caller writes Header first and MessageEnd last,
 * keeps object ids unique, and follows each class or array record with the values it announces.
 * ToArray returns the bytes and must be called before Dispose.
 */
using System.Text;

namespace Soccer.Game.Core.Nrbf;

// Emits the records of the binary format one at a time; the caller decides their order and ids.
internal sealed class NrbfWriter : IDisposable
{
    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypeObjectArray = 5;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _w;

    /// <summary>
    /// The writer leaves the stream open, so Dispose closes the two separately.
    /// </summary>
    public NrbfWriter() => _w = new BinaryWriter(_stream, new UTF8Encoding(false), leaveOpen: true);

    public byte[] ToArray()
    {
        _w.Flush();
        return _stream.ToArray();
    }

    public void Header(int rootId)
    {
        Kind(NrbfRecordType.SerializedStreamHeader);
        _w.Write(rootId);
        // A header id of -1, then format version 1.0 as major and minor.
        _w.Write(-1);
        _w.Write(1);
        _w.Write(0);
    }

    public void Library(int libraryId, string name)
    {
        Kind(NrbfRecordType.BinaryLibrary);
        _w.Write(libraryId);
        _w.Write(name);
    }

    /// <summary>The list root: members "_items" (object array), "_size" and "_version" (int32).</summary>
    public void ArrayListRoot(int objectId, int itemsId, int size, int version)
    {
        Kind(NrbfRecordType.SystemClassWithMembersAndTypes);
        _w.Write(objectId);
        _w.Write("System.Collections.ArrayList");
        _w.Write(3);
        _w.Write("_items");
        _w.Write("_size");
        _w.Write("_version");
        // One type code per member comes first, then extra type information only for the
        // primitives, which is why two Int32 codes follow three type codes.
        _w.Write(BinaryTypeObjectArray);
        _w.Write(BinaryTypePrimitive);
        _w.Write(BinaryTypePrimitive);
        _w.Write(PrimitiveInt32);
        _w.Write(PrimitiveInt32);
        // The items are only referenced here, so the caller must write the array record under the
        // same id.
        Reference(itemsId);
        _w.Write(size);
        _w.Write(version);
    }

    public void ObjectArray(int objectId, int length)
    {
        Kind(NrbfRecordType.ArraySingleObject);
        _w.Write(objectId);
        // The slots follow as separate records; a run written by Nulls(n) fills n of them.
        _w.Write(length);
    }

    /// <summary>The class record with its metadata; its member values follow.</summary>
    public void ClassWithMembersAndTypes(int objectId, RecordSchema schema, int libraryId)
    {
        Kind(NrbfRecordType.ClassWithMembersAndTypes);
        _w.Write(objectId);
        _w.Write(schema.ClassName);
        _w.Write(schema.MemberNames.Length);
        foreach (var name in schema.MemberNames)
            _w.Write(name);
        foreach (var kind in schema.MemberKinds)
            _w.Write(kind == MemberKind.String ? BinaryTypeString : BinaryTypePrimitive);
        // A second pass, because the format lists the type codes together before the primitive
        // details. String, Int32, Boolean gives 1, 0, 0 and then 8, 1.
        foreach (var kind in schema.MemberKinds)
        {
            if (kind == MemberKind.Int32) _w.Write(PrimitiveInt32);
            else if (kind == MemberKind.Boolean) _w.Write(PrimitiveBoolean);
        }
        _w.Write(libraryId);
    }

    /// <summary>A further record of a class already described by the record <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        Kind(NrbfRecordType.ClassWithId);
        _w.Write(objectId);
        // Points to the object id of an earlier full class record, whose names, types and library
        // apply here too.
        _w.Write(metadataId);
    }

    public void String(int objectId, string value)
    {
        Kind(NrbfRecordType.BinaryObjectString);
        _w.Write(objectId);
        // The value must not be null, as BinaryWriter throws on it; a null member is written with
        // Null.
        _w.Write(value);
    }

    public void Reference(int idRef)
    {
        Kind(NrbfRecordType.MemberReference);
        _w.Write(idRef);
    }

    public void Null() => Kind(NrbfRecordType.ObjectNull);

    /// <summary>A run of null slots, in the shortest record form.</summary>
    public void Nulls(int count)
    {
        if (count <= 0) return;
        if (count == 1) { Null(); return; }
        // 255 is the largest run whose count fits in one byte, taking 2 bytes in total; 256 needs
        // the int form with 5.
        if (count < 256)
        {
            Kind(NrbfRecordType.ObjectNullMultiple256);
            _w.Write((byte)count);
            return;
        }
        Kind(NrbfRecordType.ObjectNullMultiple);
        _w.Write(count);
    }

    /// <summary>
    /// Bare values without a kind byte, since the class metadata already gives their types.
    /// </summary>
    public void Int32(int value) => _w.Write(value);
    public void Boolean(bool value) => _w.Write(value);

    public void MessageEnd() => Kind(NrbfRecordType.MessageEnd);

    private void Kind(NrbfRecordType type) => _w.Write((byte)type);

    public void Dispose()
    {
        _w.Dispose();
        _stream.Dispose();
    }
}
