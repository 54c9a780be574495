namespace Funfair.Platform.Scenes;

public sealed partial class World
{
    private string? _pendingScene;

    /// <summary>The name of the scene built last, or "" before the first.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and its active objects created.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Loads a scene by name once the current frame has finished its late updates.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name)) throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
        _pendingScene = name;
    }

    /// <summary>Loads a scene at once: for booting the first scene and for tests.</summary>
    public void LoadSceneNow(string name)
    {
        _current = this;
        Action<World> builder = Scenes.Get(name);
        UnloadScene();
        ActiveSceneName = name;
        Build(() => builder(this));
        SceneLoaded?.Invoke(name);
    }

    private void RunPendingSceneLoad()
    {
        if (_pendingScene is null) return;
        string name = _pendingScene;
        _pendingScene = null;
        LoadSceneNow(name);
    }

    /// <summary>Destroys every object that does not survive loads.</summary>
    private void UnloadScene()
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            SceneObject o = _objects[i];
            if (o.IsAlive && o.Parent is null && !o.SurvivesLoads) DestroyImmediate(o);
        }
        _delayedDestroys.RemoveAll(static d => d.Target switch
        {
            SceneObject o => !o.IsAlive,
            Component c => !c.IsAlive,
            _ => true,
        });
        CompactRegistry();
    }
}
