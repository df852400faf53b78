/*
 * Checks how long the Boot scene stays up and that its delay follows the game clock.
 */
using Terminus.Platform.Scripting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game;

public sealed class BootTests
{
    [Fact]
    public void The_boot_screen_loads_the_main_menu_five_seconds_after_its_first_frame()
    {
        // The checks fall at 4.9 s and 5.1 s, either side of the five-second mark.
        var (result, _) = Scripts.RunGame("""
            wait 4.9
            expect scene Boot
            wait 0.2
            expect scene MainMenu
            """);
        Scripts.AssertPasses(result);
    }

    [Fact]
    public void A_frozen_clock_holds_the_boot_screen()
    {
        var (result, runtime) = Scripts.RunGame("frames 1");
        // Ten scripted seconds are twice the normal delay, so leaving Boot here would mean the
        // delay ignores TimeScale.
        runtime.Clock.TimeScale = 0f;
        var more = ScriptRunner.Run(runtime, PlayScript.Parse("wait 10\nexpect scene Boot", ScriptRunner.ScriptCommands(runtime)), 1 / 60f, () => { });
        Scripts.AssertPasses(result);
        Scripts.AssertPasses(more);
    }
}
