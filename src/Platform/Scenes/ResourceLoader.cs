using System.Reflection;
using System.Text.Json;

namespace Funfair.Platform.Scenes;

/// <summary>
/// Loads a world's data assets by name: JSON files embedded in a content assembly as
/// "&lt;name&gt;.json" (what a project's resources folder is to an editor). The game registers its
/// assemblies once per world; an asset is read on first use and the same one is handed out for the
/// life of the world. A name that no registered assembly ships gives no result.
/// </summary>
public sealed class ResourceLoader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly List<Assembly> _sources = new();
    private readonly Dictionary<(Type, string), object> _loaded = new();

    private ResourceLoader()
    {
    }

    /// <summary>The loader of <paramref name="world"/>, made on first use.</summary>
    public static ResourceLoader For(World world) => world.GetOrAdd(static _ => new ResourceLoader());

    public void AddSource(Assembly assembly)
    {
        if (!_sources.Contains(assembly)) _sources.Add(assembly);
    }

    /// <summary>The raw text of a resource, or null when none is shipped under that name.</summary>
    public string? LoadText(string name)
    {
        foreach (Assembly assembly in _sources)
        {
            string? resource = FindResourceName(assembly, name + ".json");
            if (resource is null) continue;
            using Stream stream = assembly.GetManifestResourceStream(resource)!;
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        return null;
    }

    /// <summary>
    /// The resource read into <typeparamref name="T"/> (public fields by name) on first use and held;
    /// null when missing or unreadable, in which case the next call tries again.
    /// </summary>
    public T? Load<T>(string name) where T : class
    {
        if (_loaded.TryGetValue((typeof(T), name), out object? held)) return (T)held;
        string? text = LoadText(name);
        if (text is null) return null;
        T? asset;
        try
        {
            asset = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
        if (asset is not null) _loaded[(typeof(T), name)] = asset;
        return asset;
    }

    private static string? FindResourceName(Assembly assembly, string fileName)
    {
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            // Embedded names are "<root namespace>.<folders>.<file>"; match on the file name.
            if (resource == fileName || resource.EndsWith("." + fileName, StringComparison.Ordinal)) return resource;
        }
        return null;
    }
}
