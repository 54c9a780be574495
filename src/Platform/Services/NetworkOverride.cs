namespace Funfair.Platform.Services;

/// <summary>Whether network reachability is detected or forced (command line, tests).</summary>
public enum NetworkOverride
{
    Detect,
    Online,
    Offline,
}
