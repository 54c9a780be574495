namespace Funfair.Platform.Serialization;

/// <summary>
/// The primitive member types this encoder writes, with their MS-NRBF PrimitiveTypeEnum codes.
/// </summary>
public enum NrbfPrimitive : byte
{
    Boolean = 1,
    Int32 = 8,
    Single = 11,
}
