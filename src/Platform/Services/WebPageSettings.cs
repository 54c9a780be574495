namespace Funfair.Platform.Services;

/// <summary>The addresses behind <see cref="WebPage"/>. An empty address means the page is not set
/// up, and asking for it only writes an error line.</summary>
public sealed record WebPageSettings(string RateGameAddress, string MoreGamesAddress, string PrivacyPolicyAddress)
{
    public static WebPageSettings None { get; } = new("", "", "");

    public string AddressOf(WebPage page) => page switch
    {
        WebPage.RateGame => RateGameAddress,
        WebPage.MoreGames => MoreGamesAddress,
        WebPage.PrivacyPolicy => PrivacyPolicyAddress,
        _ => throw new ArgumentOutOfRangeException(nameof(page), page, null),
    };
}
