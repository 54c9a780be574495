using Raylib_cs;

namespace Funfair.Desktop.UI;

/// <summary>
/// Image files of sprites, loaded on first use from the game's content folder beside the
/// executable. A path that is rooted or climbs out of that folder is refused, and a file that
/// cannot be loaded is reported once and then drawn as nothing.
/// </summary>
internal sealed class UITextureCache : IDisposable
{
    private readonly string _root;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public UITextureCache(string root, Action<string> log)
    {
        _root = Path.GetFullPath(root);
        _log = log;
    }

    public Texture2D? Get(string relativePath)
    {
        if (_textures.TryGetValue(relativePath, out Texture2D? texture)) return texture;
        texture = Load(relativePath);
        _textures[relativePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D? texture in _textures.Values)
        {
            if (texture is Texture2D t) Raylib.UnloadTexture(t);
        }
        _textures.Clear();
    }

    private Texture2D? Load(string relativePath)
    {
        string full = Path.GetFullPath(Path.Combine(_root, relativePath));
        if (Path.IsPathRooted(relativePath) || !full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            _log($"funfair: sprite \"{relativePath}\" is outside the content folder; not loaded.");
            return null;
        }
        if (!File.Exists(full))
        {
            _log($"funfair: sprite \"{relativePath}\" not found.");
            return null;
        }
        Texture2D texture = Raylib.LoadTexture(full);
        if (!Raylib.IsTextureValid(texture))
        {
            _log($"funfair: sprite \"{relativePath}\" could not be loaded.");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
