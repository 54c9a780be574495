namespace Funfair.Platform.Services;

/// <summary>The analytics service of this build: events are recorded in <see cref="Calls"/> and
/// written to the debug log; nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private readonly List<string> _calls = new();
    private readonly GameLog _log;

    public LocalAnalytics(GameLog log) => _log = log;

    /// <summary>The event texts in the order they were reported.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public void ScreenEvent(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _calls.Add(text);
        _log.Debug("Analytics screen event: " + text);
    }
}
