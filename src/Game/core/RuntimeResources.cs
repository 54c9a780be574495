using Funfair.Platform.Scenes;

/// <summary>
/// The level table, a data asset shipped with the game as the resource "resources". Loaded on
/// first use and held for the life of the running world (<see cref="World.Current"/>).
/// </summary>
public sealed class RuntimeResources
{
    public const string ResourceName = "resources";
    private const string MissingError = "There is no resouce manager in the resources folder";

    public Levels[] levels = Array.Empty<Levels>();

    public static RuntimeResources? Instance
    {
        get
        {
            World world = World.Running;
            RuntimeResources? table = ResourceLoader.For(world).Load<RuntimeResources>(ResourceName);
            if (table is null) world.ErrorLog(MissingError);
            return table;
        }
    }
}
