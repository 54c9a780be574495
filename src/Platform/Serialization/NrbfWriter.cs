using System.Text;

namespace Funfair.Platform.Serialization;

/// <summary>
/// Writes an object graph as one MS-NRBF stream laid out record for record as the standard
/// library's binary formatter lays it out, so that its reader, and readers of files it wrote, see
/// no difference: records in breadth-first order of first reference, ids drawn in that order from
/// one counter (libraries and strings included, structures negated), a library record just before
/// the first record naming it, the member list written once per class.
/// </summary>
public sealed class NrbfWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte SingleArray = 0;

    private readonly BinaryWriter _out;
    private readonly Dictionary<object, int> _objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<NrbfClass, int> _classRecordIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _libraryIds = new(StringComparer.Ordinal);
    private readonly Queue<(int Id, object Value)> _pending = new();
    private int _numbersDrawn;
    private object? _lastLookedUp;
    private int _lastLookedUpId;

    private NrbfWriter(Stream stream)
    {
        // The format's strings are length-prefixed UTF-8, which is what BinaryWriter writes.
        _out = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
    }

    /// <summary>Writes the whole stream for <paramref name="root"/>, from the header to the end record.</summary>
    /// <exception cref="ArgumentException">A value does not fit its declared member type.</exception>
    public static void Write(Stream stream, NrbfObject root)
    {
        if (root.Class.IsValueType) throw new ArgumentException("The root must be a reference object.", nameof(root));
        var writer = new NrbfWriter(stream);
        writer.WriteGraph(root);
    }

    private void WriteGraph(NrbfObject root)
    {
        int rootId = IdOf(root, out _);
        _out.Write(SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1); // header id: no header records follow
        _out.Write(1);  // major version
        _out.Write(0);  // minor version

        _pending.Enqueue((rootId, root));
        while (_pending.TryDequeue(out var next))
        {
            if (next.Value is NrbfObject o) WriteObject(next.Id, o);
            else WriteArray(next.Id, (NrbfArray)next.Value);
        }
        _out.Write(MessageEnd);
        _out.Flush();
    }

    // The standard formatter draws a number for every lookup of a shared value, also of one it has
    // seen (the number then goes unused), except a repeat lookup of the value it looked up last.
    // Ids depend on that, so it is copied as it is.
    private int IdOf(object value, out bool isNew)
    {
        if (ReferenceEquals(value, _lastLookedUp))
        {
            isNew = false;
            return _lastLookedUpId;
        }
        int number = ++_numbersDrawn;
        isNew = !_objectIds.TryGetValue(value, out int id);
        if (isNew)
        {
            id = number;
            _objectIds.Add(value, id);
        }
        _lastLookedUp = value;
        _lastLookedUpId = id;
        return id;
    }

    private void WriteObject(int id, NrbfObject o)
    {
        NrbfClass type = o.Class;
        WriteLibraryIfNew(type.LibraryName);
        foreach (NrbfMember m in type.Members) WriteLibraryIfNew(m.Type.LibraryName);

        if (_classRecordIds.TryGetValue(type, out int layoutId))
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(layoutId);
        }
        else
        {
            _classRecordIds.Add(type, id);
            WriteClassLayout(id, type);
        }

        for (int i = 0; i < type.Members.Count; i++)
        {
            NrbfMember m = type.Members[i];
            object? value = o.Values[i];
            switch (m.Type.Kind)
            {
                case NrbfTypeKind.Primitive:
                    WritePrimitive(type, m, value);
                    break;
                case NrbfTypeKind.String:
                    if (value is not (null or string)) throw Mismatch(type, m, value);
                    WriteValue(value);
                    break;
                default:
                    if (value is not (null or NrbfObject or NrbfArray)) throw Mismatch(type, m, value);
                    WriteValue(value);
                    break;
            }
        }
    }

    private void WriteClassLayout(int id, NrbfClass type)
    {
        _out.Write(type.LibraryName is null ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        _out.Write(id);
        _out.Write(type.Name);
        _out.Write(type.Members.Count);
        foreach (NrbfMember m in type.Members) _out.Write(m.Name);
        foreach (NrbfMember m in type.Members) _out.Write((byte)m.Type.Kind);
        foreach (NrbfMember m in type.Members) WriteTypeInfo(m.Type);
        if (type.LibraryName is not null) _out.Write(_libraryIds[type.LibraryName]);
    }

    private void WriteTypeInfo(NrbfMemberType t)
    {
        switch (t.Kind)
        {
            case NrbfTypeKind.Primitive:
                _out.Write((byte)t.Primitive);
                break;
            case NrbfTypeKind.SystemClass:
                _out.Write(t.TypeName!);
                break;
            case NrbfTypeKind.Class:
                _out.Write(t.TypeName!);
                _out.Write(_libraryIds[t.LibraryName!]);
                break;
        }
    }

    private void WritePrimitive(NrbfClass type, NrbfMember m, object? value)
    {
        switch (m.Type.Primitive, value)
        {
            case (NrbfPrimitive.Boolean, bool b): _out.Write(b); break;
            case (NrbfPrimitive.Int32, int i): _out.Write(i); break;
            case (NrbfPrimitive.Single, float f): _out.Write(f); break;
            default: throw Mismatch(type, m, value);
        }
    }

    private void WriteArray(int id, NrbfArray array)
    {
        NrbfMemberType elementType = array.ElementType;
        WriteLibraryIfNew(elementType.LibraryName);
        _out.Write(BinaryArray);
        _out.Write(id);
        _out.Write(SingleArray);
        _out.Write(1); // rank
        _out.Write(array.Elements.Count);
        _out.Write((byte)elementType.Kind);
        WriteTypeInfo(elementType);

        int nulls = 0;
        foreach (object? element in array.Elements)
        {
            if (element is null)
            {
                nulls++;
                continue;
            }
            if (element is not (NrbfObject or NrbfArray))
                throw new ArgumentException($"Array of {elementType.TypeName} holds a {element.GetType().Name}.");
            WriteNullRun(nulls);
            nulls = 0;
            WriteValue(element);
        }
        WriteNullRun(nulls);
    }

    // Runs of nulls in an array are counted, as the standard formatter does.
    private void WriteNullRun(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            _out.Write(ObjectNull);
        }
        else if (count < 256)
        {
            _out.Write(ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            _out.Write(ObjectNullMultiple);
            _out.Write(count);
        }
    }

    private void WriteValue(object? value)
    {
        if (value is null)
        {
            _out.Write(ObjectNull);
            return;
        }
        if (value is NrbfObject { Class.IsValueType: true } structure)
        {
            // Never shared, so never looked up: it takes a number of its own, negated.
            WriteObject(-++_numbersDrawn, structure);
            return;
        }

        int id = IdOf(value, out bool isNew);
        if (isNew && value is string s)
        {
            _out.Write(BinaryObjectString);
            _out.Write(id);
            _out.Write(s);
            return;
        }
        if (isNew) _pending.Enqueue((id, value));
        _out.Write(MemberReference);
        _out.Write(id);
    }

    private void WriteLibraryIfNew(string? libraryName)
    {
        if (libraryName is null || _libraryIds.ContainsKey(libraryName)) return;
        int id = ++_numbersDrawn;
        _lastLookedUp = null;
        _libraryIds.Add(libraryName, id);
        _out.Write(BinaryLibrary);
        _out.Write(id);
        _out.Write(libraryName);
    }

    private static ArgumentException Mismatch(NrbfClass type, NrbfMember m, object? value)
    {
        string declared = m.Type.Kind == NrbfTypeKind.Primitive ? m.Type.Primitive.ToString() : m.Type.Kind.ToString();
        return new ArgumentException($"{type.Name}.{m.Name} is declared {declared}, got {value?.GetType().Name ?? "null"}.");
    }
}
