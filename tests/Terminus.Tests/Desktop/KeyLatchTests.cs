/*
 * Checks that key presses falling between two frames still reach the game. KeyLatch is told of
 * each queued press and then, once a frame, of which keys are down; it passes this on to
 * DeviceInput, which answers the game's questions. The first test compares those answers frame by
 * frame, and the second follows a double tap through a running scene to the focus it moves.
 */
using Terminus.Input;
using Terminus.Platform.Input;
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

public sealed class KeyLatchTests
{
    // One poll: the presses the window queued since the last one, and whether the key is down at the poll.
    public sealed record Poll(int Queued, bool Down);

    // What the game sees of the key in the frame after each poll: went down, held, went up.
    public sealed record Seen(bool WentDown, bool Held, bool WentUp);

    /// <summary>
    /// In the second row two presses arrive in one poll with the key already up. The first shows in
    /// frame 0; frame 1 reports the release and the second press together, so all three flags are
    /// true; frame 2 has only the last release.
    /// </summary>
    public static TheoryData<string, Poll[], Seen[]> Polls => new()
    {
        {
            "a tap shorter than a frame is held for that frame",
            [new(1, false), new(0, false)],
            [new(true, true, false), new(false, false, true)]
        },
        {
            "two taps between two frames are two presses, one a frame",
            [new(2, false), new(0, false), new(0, false)],
            [new(true, true, false), new(true, true, true), new(false, false, true)]
        },
        {
            "a held key let go and pressed again between two frames is pressed again",
            [new(1, true), new(0, true), new(1, true), new(0, true), new(0, false)],
            [new(true, true, false), new(false, true, false), new(true, true, true), new(false, true, false), new(false, false, true)]
        },
        {
            "a key held for long is one press",
            [new(1, true), new(0, true), new(0, true), new(0, false)],
            [new(true, true, false), new(false, true, false), new(false, true, false), new(false, false, true)]
        },
    };

    [Theory]
    [MemberData(nameof(Polls))]
    public void Every_press_the_window_queued_is_a_press_the_game_sees(string why, Poll[] polls, Seen[] expected)
    {
        var devices = new DeviceInput();
        // The key's number is used as an index, so the size must be one more than the highest key
        // used.
        var latch = new KeyLatch(devices, (int)Key.Up + 1);
        var down = new bool[(int)Key.Up + 1];
        for (var i = 0; i < polls.Length; i++)
        {
            // The order matters: queued presses first, then the state at the poll, then
            // BeginFrame, after which the devices answer for the new frame.
            for (var n = 0; n < polls[i].Queued; n++) latch.Queued(Key.Up);
            down[(int)Key.Up] = polls[i].Down;
            latch.Report(down);
            devices.BeginFrame();
            Assert.True(expected[i] == new Seen(devices.GetKeyDown(Key.Up), devices.GetKey(Key.Up), devices.GetKeyUp(Key.Up)), $"{why}: frame {i}");
        }
    }

    [Fact]
    public void A_fast_double_tap_of_an_arrow_moves_the_focus_two_places()
    {
        using var game = new GameRun("LevelSelection");
        game.Expect("set int totalLevels 10\nframes 2\nkey Right\nexpect focus Level1Button");
        var latch = new KeyLatch(game.Runtime.Devices, KeyMapSize);
        var up = new bool[KeyMapSize];
        // Both taps pressed and let go between the same two frames.
        latch.Queued(Key.Right);
        // Queued twice before any report, as when both taps fall between two frames.
        latch.Queued(Key.Right);
        // Two frames deliver the two presses, one each, and the third leaves room for the last
        // release; the array stays all false because the key is up at each poll.
        for (var frame = 0; frame < 3; frame++)
        {
            latch.Report(up);
            game.Runtime.RunFrame(1f / 30f);
        }
        game.Expect("expect focus Level3Button");
    }

    /// <summary>
    /// Taken from the highest value in the enum rather than the number of keys, since the values
    /// may have gaps.
    /// </summary>
    private static readonly int KeyMapSize = Enum.GetValues<Key>().Max(k => (int)k) + 1;
}
