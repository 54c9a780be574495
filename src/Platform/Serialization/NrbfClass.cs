namespace Funfair.Platform.Serialization;

/// <summary>
/// The layout of a class as its records describe it: name, library, value or reference kind and
/// members in order. The layout object is the class's identity for the encoder: the first object
/// of a layout carries the member list, later ones point back at it, so keep one instance per class.
/// </summary>
public sealed class NrbfClass
{
    private readonly NrbfMember[] _members;

    /// <param name="name">The class name as the records carry it.</param>
    /// <param name="libraryName">Its library, or null for a class of the standard library.</param>
    /// <param name="isValueType">
    /// A structure: written inline where it is used, never shared, under a negative id, as the
    /// standard library's formatter does.
    /// </param>
    /// <param name="members">Members in record order.</param>
    public NrbfClass(string name, string? libraryName, bool isValueType, params NrbfMember[] members)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (libraryName is not null) ArgumentException.ThrowIfNullOrEmpty(libraryName);
        Name = name;
        LibraryName = libraryName;
        IsValueType = isValueType;
        _members = members.ToArray();
    }

    public string Name { get; }
    public string? LibraryName { get; }
    public bool IsValueType { get; }
    public IReadOnlyList<NrbfMember> Members => _members;
}
