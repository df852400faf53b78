using Terminus.Platform.Hosting;

namespace Terminus.Platform.Services;

/// <summary>Screen size, random numbers, noise, and the calls that leave the game (links, quit, screenshots).</summary>
public sealed class AppServices
{
    private readonly GameRuntime _runtime;

    internal AppServices(GameRuntime runtime, int seed)
    {
        _runtime = runtime;
        Random = new ReseedableRandom(seed);
    }

    public int ScreenWidth => _runtime.Host.ScreenWidth;

    public int ScreenHeight => _runtime.Host.ScreenHeight;

    public ReseedableRandom Random { get; }

    /// <summary>A whole number in [min, max).</summary>
    public int RandomRange(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Random.Next(minInclusive, maxExclusive);

    /// <summary>A number in [min, max].</summary>
    public float RandomRange(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public float PerlinNoise(float x, float y) => Services.PerlinNoise.Sample(x, y);

    public void OpenLink(string url) => _runtime.Host.OpenLink(url);

    /// <summary>Asks the host to quit; stored settings are flushed first.</summary>
    public void Quit()
    {
        _runtime.Settings.Flush();
        _runtime.Host.Quit();
    }

    public void SaveScreenshot(string path, int scale) => _runtime.Host.SaveScreenshot(path, Math.Max(1, scale));

    /// <summary>The folder of settings and logs.</summary>
    public string DataFolder => _runtime.DataFolder;

    /// <summary>Where a player's screenshots go (the game's folder in the pictures folder); none keeps them in the data folder.</summary>
    public string? ScreenshotFolder { get; set; }
}
