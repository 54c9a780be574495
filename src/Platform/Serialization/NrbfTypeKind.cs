namespace Funfair.Platform.Serialization;

/// <summary>
/// The declared member types this encoder writes, with their MS-NRBF BinaryTypeEnum codes.
/// </summary>
public enum NrbfTypeKind : byte
{
    Primitive = 0,
    String = 1,
    /// <summary>A class of the standard library: named, but no library record.</summary>
    SystemClass = 3,
    /// <summary>A class of a named library, which gets a library record.</summary>
    Class = 4,
}
