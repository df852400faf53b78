using System.Numerics;
using Terminus.Input;
using Terminus.Platform.Input;
using Terminus.Platform.Scripting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

public sealed class PointerLatchTests
{
    [Fact]
    public void A_click_pressed_and_let_go_between_two_frames_still_clicks_the_button_under_it()
    {
        using var game = new GameRun("MainMenu");
        game.Expect("set int AlreadyRated 1\nwait 1\nexpect hidden SettingDialouge");
        Assert.True(ControlReach.TryReach(game.Runtime, "SettingbuttonClicked", null, ControlUse.Click, out _, out var at, out var why), why);
        var latch = new PointerLatch(game.Runtime.Devices);

        // The button's state at the poll is up again: only the server's queue saw the click.
        latch.Poll(at, downNow: false, [true, false], queued: true);
        game.Runtime.RunFrame(1f / 30f);
        Assert.True(latch.IsDown, "the click holds for the frame it came in");
        latch.Poll(at, downNow: false, [], queued: true);
        game.Expect("frames 2\nexpect shown SettingDialouge");
        Assert.False(latch.IsDown);
    }

    public static TheoryData<bool[][], PointerPhase[][]> Polls => new()
    {
        // A press and its release in one poll: down for that frame, up on the next.
        { [[true, false], []], [[PointerPhase.Down], [PointerPhase.Up]] },
        // Two clicks in one poll: the first clicks at once, the second holds for the frame.
        { [[true, false, true, false], []], [[PointerPhase.Down, PointerPhase.Up, PointerPhase.Down], [PointerPhase.Up]] },
        // Held across polls, then let go.
        { [[true], [], [false]], [[PointerPhase.Down], [], [PointerPhase.Up]] },
        // A release with nothing pressed (pressed outside the window) is nothing.
        { [[false], []], [[], []] },
        // A click right after a short one: the deferred release comes first.
        { [[true, false], [true], [false]], [[PointerPhase.Down], [PointerPhase.Up, PointerPhase.Down], [PointerPhase.Up]] },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void The_servers_queue_becomes_the_fingers_presses_and_releases_in_order(bool[][] polls, PointerPhase[][] expected)
    {
        var devices = new DeviceInput();
        var latch = new PointerLatch(devices);
        for (var i = 0; i < polls.Length; i++)
        {
            latch.Poll(new Vector2(10, 10), downNow: false, polls[i], queued: true);
            devices.BeginFrame();
            Assert.Equal(expected[i], devices.PointerEvents.Select(e => e.Phase).ToArray());
        }
    }
}
