namespace Funfair.Platform.Serialization;

/// <summary>
/// A single-dimensional, zero-based array of class elements (a BinaryArray record). Elements are
/// null, <see cref="NrbfObject"/>s or <see cref="NrbfArray"/>s; reference elements are written as
/// references to records that follow, structure elements inline.
/// </summary>
public sealed class NrbfArray
{
    private readonly object?[] _elements;

    public NrbfArray(NrbfMemberType elementType, params object?[] elements)
    {
        if (elementType.Kind is not (NrbfTypeKind.Class or NrbfTypeKind.SystemClass))
            throw new ArgumentException("Only arrays of class elements are supported.", nameof(elementType));
        ElementType = elementType;
        _elements = elements;
    }

    public NrbfMemberType ElementType { get; }
    public IReadOnlyList<object?> Elements => _elements;
}
