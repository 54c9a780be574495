namespace Funfair.Platform.Services;

/// <summary>Whether the device has any network at all; the HUD and the menu check it once a second.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
