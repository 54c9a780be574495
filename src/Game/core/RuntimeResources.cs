using Funfair.Platform.Scenes;

/// <summary>
/// The level table, a data asset shipped with the game as the resource "resources". Loaded on
/// first use and held for the life of the application.
/// </summary>
public sealed class RuntimeResources
{
    public const string ResourceName = "resources";
    private const string MissingError = "There is no resouce manager in the resources folder";

    private static RuntimeResources? _instance;

    public Levels[] levels = Array.Empty<Levels>();

    public static RuntimeResources? Instance
    {
        get
        {
            if (_instance is not null) return _instance;
            _instance = ResourceLoader.Load<RuntimeResources>(ResourceName);
            if (_instance is null) World.Current?.ErrorLog(MissingError);
            return _instance;
        }
    }
}
