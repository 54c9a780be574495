using Funfair.Platform.Scenes;

namespace RideShow;

/// <summary>A debugging aid: writes "Result" to the debug log every frame. <see cref="Result"/> is read by nothing.</summary>
public sealed class Training : Component
{
    public int Result;

    protected override void Update()
    {
        if (World.HasServices) World.Services.Log.Debug("Result");
    }
}
