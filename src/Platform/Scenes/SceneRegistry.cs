namespace Funfair.Platform.Scenes;

/// <summary>The named scene builders of the game: what a project's scene files are to an editor.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal Action<World> Get(string name) =>
        _builders.TryGetValue(name, out Action<World>? builder)
            ? builder
            : throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
}
