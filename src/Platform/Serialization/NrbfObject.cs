namespace Funfair.Platform.Serialization;

/// <summary>
/// One object to encode: its class layout and one value per member. A primitive member holds a
/// <see cref="bool"/>, <see cref="int"/> or <see cref="float"/> matching its declared primitive;
/// any other member holds null, a <see cref="string"/>, an <see cref="NrbfObject"/> or an
/// <see cref="NrbfArray"/>. Objects, arrays and strings are shared by reference: the same instance
/// reached twice is written once and referred to after.
/// </summary>
public sealed class NrbfObject
{
    private readonly object?[] _values;

    public NrbfObject(NrbfClass type, params object?[] values)
    {
        if (values.Length != type.Members.Count)
            throw new ArgumentException($"{type.Name} has {type.Members.Count} members, got {values.Length} values.", nameof(values));
        Class = type;
        _values = values;
    }

    public NrbfClass Class { get; }
    public IReadOnlyList<object?> Values => _values;
}
