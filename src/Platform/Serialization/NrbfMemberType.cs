namespace Funfair.Platform.Serialization;

/// <summary>
/// The declared type of a member or of array elements, as a class record announces it: a primitive,
/// a string, or a class by name (and library, unless it belongs to the standard library).
/// </summary>
public sealed class NrbfMemberType
{
    public static readonly NrbfMemberType Boolean = new(NrbfTypeKind.Primitive, NrbfPrimitive.Boolean, null, null);
    public static readonly NrbfMemberType Int32 = new(NrbfTypeKind.Primitive, NrbfPrimitive.Int32, null, null);
    public static readonly NrbfMemberType Single = new(NrbfTypeKind.Primitive, NrbfPrimitive.Single, null, null);
    public static readonly NrbfMemberType String = new(NrbfTypeKind.String, default, null, null);

    private NrbfMemberType(NrbfTypeKind kind, NrbfPrimitive primitive, string? typeName, string? libraryName)
    {
        Kind = kind;
        Primitive = primitive;
        TypeName = typeName;
        LibraryName = libraryName;
    }

    public NrbfTypeKind Kind { get; }

    /// <summary>Which primitive, when <see cref="Kind"/> is <see cref="NrbfTypeKind.Primitive"/>.</summary>
    public NrbfPrimitive Primitive { get; }

    /// <summary>The class name for the two class kinds; null otherwise.</summary>
    public string? TypeName { get; }

    /// <summary>The library of a <see cref="NrbfTypeKind.Class"/>; null otherwise.</summary>
    public string? LibraryName { get; }

    public static NrbfMemberType SystemClass(string typeName) =>
        new(NrbfTypeKind.SystemClass, default, typeName, null);

    public static NrbfMemberType Class(string typeName, string libraryName) =>
        new(NrbfTypeKind.Class, default, typeName, libraryName);
}
