using System.Numerics;
using Terminus.Desktop;
using Terminus.Platform.Storage;

namespace Terminus.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly (Vector2, int, int)[] TwoScreens = [(Vector2.Zero, 1920, 1080), (new Vector2(1920, 0), 1280, 1024)];

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2000, 500, true)]
    [InlineData(-1200, 40, true)]      // mostly off the left edge, its right end still on the first screen
    [InlineData(-1260, 40, false)]     // only a sliver shows: not enough to grab
    [InlineData(3300, 100, false)]     // the second screen's right, where a third screen was
    [InlineData(2000, 1010, false)]    // the title bar below the second screen's bottom
    [InlineData(400, -50, false)]      // the title bar above every screen
    public void A_place_is_kept_only_while_a_screen_shows_the_windows_top(int x, int y, bool kept)
    {
        Assert.Equal(kept, new WindowPlacement(x, y, 1280, 720).IsOnAScreen(TwoScreens));
    }

    [Fact]
    public void The_place_is_stored_and_read_back_and_a_size_too_small_to_use_is_none()
    {
        var settings = new MemorySettingsStore();
        Assert.Null(WindowPlacement.Read(settings));

        new WindowPlacement(-40, 30, 1500, 800).Write(settings);
        Assert.Equal(new WindowPlacement(-40, 30, 1500, 800), WindowPlacement.Read(settings));

        settings.SetInt(WindowPlacement.WidthKey, 0);
        Assert.Null(WindowPlacement.Read(settings));
    }
}
