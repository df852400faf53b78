using Terminus.Platform.Hosting;
using Terminus.Platform.Ui;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Controls;

[Collection(GameCollection.Name)]
public sealed class LevelScreenLayoutTests
{
    public static TheoryData<int, int, int> Sizes => new()
    {
        { 800, 600, 2 }, { 1280, 720, 2 }, { 1920, 1080, 2 }, { 2560, 1440, 2 }, { 2560, 1080, 2 }, { 720, 1280, 2 },
        { 800, 600, 1 }, { 720, 1280, 1 }, { 2560, 1080, 1 },
    };

    /// <summary>On foot and at the wheel, every control of the level screen is inside the window and nothing covers it.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_control_of_the_level_screen_covers_another_at_any_window_shape(int width, int height, int scheme)
    {
        using var game = new GameRun("Level1");
        var host = (HeadlessHost)game.Runtime.Host;
        host.ScreenWidth = width;
        host.ScreenHeight = height;
        game.Expect($"""
            set int Controls {scheme}
            frames 2
            click OkButtonClicked
            wait 0.5
            """);
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
        game.Expect("""
            keydown W
            wait 2.2
            keyup W
            until shown EnterButton 3
            key E
            wait 0.5
            expect shown ExitButton
            expect shown Speedometer
            """);
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
    }
}
