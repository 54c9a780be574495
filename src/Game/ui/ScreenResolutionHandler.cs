using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// Adapts every canvas scaler to wide screens when it is created. On a desktop the window can be
/// resized after that: then the scalers it adapted go back to their scene values and the rule is
/// applied again for the new size, as a fresh start at that size would have it.
/// </summary>
public sealed class ScreenResolutionHandler : Component
{
    /// <summary>The last handler created in the running world (<see cref="World.Current"/>), while it lives.</summary>
    public static ScreenResolutionHandler? Instance => SceneSingleton.Registered<ScreenResolutionHandler>(World.Running);

    public float referenceAspectRatio = 1.5f;

    private readonly List<CanvasScaler> _scalers = new();
    private readonly List<(CanvasScaler Scaler, float SceneMatch)> _adapted = new();
    private int _width;
    private int _height;

    protected override void Awake()
    {
        SceneSingleton.Register(this);
        setCanvasScalers();
    }

    public void setCanvasScalers()
    {
        _width = World.Screen.Width;
        _height = World.Screen.Height;
        float aspect = _width / (float)_height;
        if (aspect <= referenceAspectRatio) return;
        float match = aspect >= 2.0f ? 0.9f : aspect > 1.7f ? 0.8f : 0f;
        _scalers.Clear();
        World.FindAll(_scalers, includeInactive: true);
        foreach (CanvasScaler scaler in _scalers)
        {
            if (!WasAdapted(scaler)) _adapted.Add((scaler, scaler.MatchWidthOrHeight));
            scaler.MatchWidthOrHeight = match;
        }
    }

    protected override void Update()
    {
        if (World.Screen.Width == _width && World.Screen.Height == _height) return;
        foreach ((CanvasScaler scaler, float sceneMatch) in _adapted)
        {
            if (scaler.IsAlive) scaler.MatchWidthOrHeight = sceneMatch;
        }
        setCanvasScalers();
    }

    private bool WasAdapted(CanvasScaler scaler)
    {
        foreach ((CanvasScaler adapted, float _) in _adapted)
        {
            if (ReferenceEquals(adapted, scaler)) return true;
        }
        return false;
    }
}
