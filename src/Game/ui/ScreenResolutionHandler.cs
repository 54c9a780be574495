using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>Adapts every canvas scaler to wide screens, once, when it is created.</summary>
public sealed class ScreenResolutionHandler : Component
{
    /// <summary>The last handler created in the running world (<see cref="World.Current"/>), while it lives.</summary>
    public static ScreenResolutionHandler? Instance => SceneSingleton.Registered<ScreenResolutionHandler>(World.Running);

    public float referenceAspectRatio = 1.5f;

    private readonly List<CanvasScaler> _scalers = new();

    protected override void Awake()
    {
        SceneSingleton.Register(this);
        setCanvasScalers();
    }

    public void setCanvasScalers()
    {
        float aspect = World.Screen.Width / (float)World.Screen.Height;
        if (aspect <= referenceAspectRatio) return;
        float match = aspect >= 2.0f ? 0.9f : aspect > 1.7f ? 0.8f : 0f;
        _scalers.Clear();
        World.FindAll(_scalers, includeInactive: true);
        foreach (CanvasScaler scaler in _scalers) scaler.MatchWidthOrHeight = match;
    }
}
