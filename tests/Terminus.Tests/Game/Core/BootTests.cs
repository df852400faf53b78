/*
 * Checks that Boot gives way to MainMenu between 4.9 and 5.1 seconds, in each of four ad network
 * modes, and that a time scale of 0 stops the countdown.
 */
using Terminus.Platform.Ads;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Core;

public sealed class BootTests
{
    [Theory]
    [InlineData(AdNetworkMode.Normal)]
    [InlineData(AdNetworkMode.Offline)]
    [InlineData(AdNetworkMode.NoFill)]
    [InlineData(AdNetworkMode.Slow)]
    public void The_boot_screen_loads_the_main_menu_five_seconds_after_its_first_frame_whatever_the_network_does(AdNetworkMode mode)
    {
        using var game = new GameRun(ads: mode);
        game.Expect("""
            wait 4.9
            expect scene Boot
            wait 0.2
            expect scene MainMenu
            expect shown AdsService
            """);
    }

    [Fact]
    public void A_frozen_clock_holds_the_boot_screen()
    {
        using var game = new GameRun();
        // One frame runs before time stops; waiting twice the usual delay then changes nothing.
        game.Play("frames 1");
        game.Runtime.Clock.TimeScale = 0f;
        game.Expect("wait 10\nexpect scene Boot");
    }
}
