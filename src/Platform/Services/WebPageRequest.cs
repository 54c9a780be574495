namespace Funfair.Platform.Services;

/// <summary>One request to open a page: the address it resolved to and whether a browser was started.</summary>
public readonly record struct WebPageRequest(WebPage Page, string Address, bool Opened);
