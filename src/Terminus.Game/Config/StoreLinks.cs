namespace Terminus.Game.Config;

/// <summary>The store pages the game opens, built from the build settings.</summary>
public static class StoreLinks
{
    private static BuildSettings.StoreSettings Store => BuildSettings.Current.Store;

    /// <summary>The game's own page, where the rate button sends the player.</summary>
    public static string Rate => "market://details?id=" + Store.GameStoreId;

    /// <summary>The publisher's other games.</summary>
    public static string MoreGames => "market://search?q=pub:" + Store.PublisherName;

    public static string CrossPromotedGame1 => Store.WebStoreAddress + "/store/apps/details?id=" + Store.CrossPromotedGame1;

    public static string CrossPromotedGame2 => Store.WebStoreAddress + "/store/apps/details?id=" + Store.CrossPromotedGame2 + "&hl=en";
}
