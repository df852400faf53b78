/*
 * Reads the embedded build-settings.json into typed settings at the first use of Current and
 * shares that one instance from then on. The nested classes mirror the objects in the JSON, and
 * StoreLinks builds its addresses from the store part.
 */
using System.Text.Json;

namespace Terminus.Game.Config;

/// <summary>
/// Settings fixed when the game is built: the ad network's identifiers and the store links. They live
/// in Config/build-settings.json, embedded in the assembly, so behaviours hard-code none of them.
/// </summary>
public sealed class BuildSettings
{
    /// <summary>
    /// Lazy runs Load once even when threads race for it, and keeps an exception Load throws, so
    /// later reads of Current throw it again.
    /// </summary>
    private static readonly Lazy<BuildSettings> Loaded = new(Load);

    public static BuildSettings Current => Loaded.Value;

    public required AdSettings Ads { get; init; }

    public required StoreSettings Store { get; init; }

    public sealed class AdSettings
    {
        public required string AppId { get; init; }
        public required string BannerAdUnitId { get; init; }
        public required string InterstitialAdUnitId { get; init; }
        public required string RewardedAdUnitId { get; init; }
        public required string NativeAdUnitId { get; init; }
        public required string TestDeviceId { get; init; }
    }

    public sealed class StoreSettings
    {
        public required string GameStoreId { get; init; }
        public required string PublisherName { get; init; }
        public required string WebStoreAddress { get; init; }
        public required string CrossPromotedGame1 { get; init; }
        public required string CrossPromotedGame2 { get; init; }
    }

    private static BuildSettings Load()
    {
        // The lookup gives null unless a resource has exactly this name, case included.
        using var stream = typeof(BuildSettings).Assembly.GetManifestResourceStream("build-settings.json")
            ?? throw new InvalidOperationException("build-settings.json is not embedded in the game assembly.");
        // Property names match in any case; a missing required one throws JsonException, while a
        // JSON null comes back as null and reaches the throw.
        return JsonSerializer.Deserialize<BuildSettings>(stream, new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
            ?? throw new InvalidOperationException("build-settings.json is empty.");
    }
}
