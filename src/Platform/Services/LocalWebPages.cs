namespace Funfair.Platform.Services;

/// <summary>
/// Resolves a page to its address from the settings, records the request in <see cref="Calls"/>
/// and writes a debug line. A browser is started only when an opener was given, which the host
/// does only when asked to; tests and headless runs never open anything.
/// </summary>
public sealed class LocalWebPages : IWebPages
{
    private readonly List<WebPageRequest> _calls = new();
    private readonly WebPageSettings _settings;
    private readonly GameLog _log;
    private readonly DesktopUrlOpener? _opener;

    public LocalWebPages(WebPageSettings settings, GameLog log, DesktopUrlOpener? opener = null)
    {
        _settings = settings;
        _log = log;
        _opener = opener;
    }

    public IReadOnlyList<WebPageRequest> Calls => _calls;

    public void Open(WebPage page)
    {
        string address = _settings.AddressOf(page);
        bool opened = false;
        if (address.Length == 0) _log.Error("Web page " + page + ": no address is set.");
        else if (_opener is null) _log.Debug("Web page " + page + ": " + address + " (opening pages is off)");
        else
        {
            opened = _opener.TryOpen(address);
            if (opened) _log.Debug("Web page " + page + ": opened " + address);
        }
        _calls.Add(new WebPageRequest(page, address, opened));
    }
}
