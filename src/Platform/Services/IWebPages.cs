namespace Funfair.Platform.Services;

/// <summary>Opens the store and privacy pages. Callers name a page, never an address.</summary>
public interface IWebPages
{
    void Open(WebPage page);
}
