namespace Funfair.Platform.Services;

/// <summary>The pages the menus can open; their addresses come from <see cref="WebPageSettings"/>.</summary>
public enum WebPage
{
    /// <summary>The game's own store page, where the player can rate it.</summary>
    RateGame,

    /// <summary>The store page listing the publisher's other games.</summary>
    MoreGames,

    PrivacyPolicy,
}
