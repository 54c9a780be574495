namespace Funfair.Platform.Services;

/// <summary>How the host wants the services set up.</summary>
public sealed record GameServicesOptions
{
    /// <summary>Keep log lines off the console (tests, batch runs); the file and memory still get them.</summary>
    public bool QuietConsole { get; init; }

    /// <summary>Print the debug log on the console too; by default it goes to the log file only.</summary>
    public bool VerboseConsole { get; init; }

    /// <summary>Let web page requests start the desktop's browser. Off unless the player's run asks for it.</summary>
    public bool OpenWebPages { get; init; }

    public NetworkOverride Network { get; init; } = NetworkOverride.Detect;

    public WebPageSettings WebPages { get; init; } = WebPageSettings.None;
}
