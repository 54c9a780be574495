using System.Reflection;
using System.Text.Json;

namespace Funfair.Platform.Scenes;

/// <summary>
/// Loads the game's data assets by name: JSON files embedded in a content assembly as
/// "&lt;name&gt;.json" (what a project's resources folder is to an editor). Assemblies register
/// themselves once; a name that no registered assembly ships gives no result.
/// </summary>
public static class ResourceLoader
{
    private static readonly List<Assembly> Sources = new();
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static void AddSource(Assembly assembly)
    {
        lock (Sources)
        {
            if (!Sources.Contains(assembly)) Sources.Add(assembly);
        }
    }

    /// <summary>The raw text of a resource, or null when none is shipped under that name.</summary>
    public static string? LoadText(string name)
    {
        lock (Sources)
        {
            foreach (Assembly assembly in Sources)
            {
                string? resource = FindResourceName(assembly, name + ".json");
                if (resource is null) continue;
                using Stream stream = assembly.GetManifestResourceStream(resource)!;
                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            }
        }
        return null;
    }

    /// <summary>A resource read into <typeparamref name="T"/> (public fields by name), or null when missing or unreadable.</summary>
    public static T? Load<T>(string name) where T : class
    {
        string? text = LoadText(name);
        if (text is null) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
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
