using System.Runtime.Serialization;

/// <summary>Makes the formatter name the game's library by its module name alone.</summary>
internal sealed class ModuleNameBinder : SerializationBinder
{
    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = serializedType.Assembly.GetName().Name == GameDataFormat.LibraryName ? GameDataFormat.LibraryName : null;
        typeName = null;
    }

    public override Type? BindToType(string assemblyName, string typeName) => null;
}
