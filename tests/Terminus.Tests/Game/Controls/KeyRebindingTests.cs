/*
 * Checks changing keys on the controls page, from the click on a row to the effect on the bus. The
 * page tests start in MainMenu and run OpenControls first; the driving tests start in Level4 and
 * run AtTheWheel first. Bindings are kept as whole numbers in the settings, which is how one
 * session hands them to the next, while KeyBindings changes them directly in a running level. The
 * last test checks the page's layout at several window shapes.
 */
using Terminus.Game.Controls;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Ui.Layout;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Controls;

public sealed class KeyRebindingTests
{
    /// <summary>
    /// Has to be played from MainMenu, and leaves the controls page open with no key awaited.
    /// </summary>
    private const string OpenControls = """
        set int AlreadyRated 1
        wait 1
        click SettingbuttonClicked
        wait 0.5
        click ControlsButtonClicked
        frames 2
        """;

    // The bus at rest in the goods yard, the objective closed.
    private const string AtTheWheel = """
        frames 2
        click OkButtonClicked
        frames 2
        """;

    [Fact]
    public void A_key_rebound_on_the_page_is_stored_and_in_the_next_session_drives_the_action_and_the_old_key_no_longer_does()
    {
        // Declared outside the using block because the folder must outlive the first run: the
        // second run opens it to find the stored keys.
        string dataDir;
        using (var menu = new GameRun("MainMenu"))
        {
            dataDir = menu.DataDir;
            // RebindClicked takes the row's place in the list, 0 for Throttle and 6 for Camera.
            // The stored value is the key's number: 28 is X, in the same numbering that makes C 7
            // and S 23.
            menu.Expect(OpenControls + "\n" + """
                click RebindClicked 0
                expect text ControlsStatus "Press a key for Throttle… (Esc keeps W)"
                key X
                expect text ControlsThrottleKeyText "X"
                expect text ControlsStatus "Throttle: X"
                expect int KeyThrottle 28
                click RebindClicked 6
                key V
                expect text ControlsCameraKeyText "V"
                """);
            // Settings are written out before the menu run is disposed, so that the next run can
            // read the new keys from the same folder.
            menu.Runtime.Settings.Flush();
        }
        using var level = new GameRun("Level4", dataDir: dataDir);
        // W is tried first, while the bus is at rest, since speed left over from X would hide
        // whether W still drives. The Up arrow goes on working as throttle: rebinding replaces W
        // alone.
        level.Expect(AtTheWheel + "\n" + """
            keydown W
            wait 1
            expect VehicleController.ForwardSpeed < 0.3
            keyup W
            keydown X
            wait 2
            expect VehicleController.ForwardSpeed > 2
            keyup X
            expect text CameraButtonKeyHintText "V"
            keydown Up
            wait 0.5
            expect VehicleController.ForwardSpeed > 3
            """);
    }

    [Fact]
    public void A_rebinding_reaches_a_running_level_at_once()
    {
        using var game = new GameRun("Level4");
        // A key press puts the screen on the keys, so the camera's badge is shown and its default,
        // C, can be read before the change.
        game.Expect(AtTheWheel + "\n" + """
            key Z
            frames 2
            expect shown CameraButtonKeyHint
            expect text CameraButtonKeyHintText "C"
            """);
        var bindings = KeyBindings.Of(game.Runtime);
        // Bind reports a refusal in its result and does not throw, so a null Refused is the sign
        // that the key was accepted. No scene is reloaded afterwards: the same run must answer to
        // X and show V.
        Assert.Null(bindings.Bind(GameAction.Throttle, Key.X).Refused);
        Assert.Null(bindings.Bind(GameAction.Camera, Key.V).Refused);
        game.Expect("""
            keydown W
            wait 1
            expect VehicleController.ForwardSpeed < 0.5
            keyup W
            keydown X
            wait 2
            expect VehicleController.ForwardSpeed > 2
            keyup X
            expect text CameraButtonKeyHintText "V"
            """);
    }

    [Fact]
    public void By_keys_a_held_key_is_refused_naming_its_holder_Escape_keeps_the_old_key_and_Reset_restores_every_default()
    {
        // The first Down puts the focus on Throttle and the second on Brake, where Return starts
        // waiting for a key. A refused key leaves the page waiting, so four refusals follow one
        // another without a new Return. Up is refused although Throttle's own key is W, and
        // RightShift is reported simply as Shift. Escape ends only the waiting: the page stays
        // open and the exit dialog stays hidden. Return is then needed again before Space can be
        // taken.
        using var game = new GameRun("MainMenu");
        // A hand-edited file giving the horn the camera's key reads as the horn's default.
        game.Expect("set int KeyHorn 7\n" + OpenControls + "\n" + """
            expect text ControlsHornKeyText "H"
            key Down
            expect focus ControlsThrottleKey
            key Down
            key Return
            expect text ControlsBrakeKeyText "…"
            key C
            expect text ControlsStatus "C is already the key for Camera. Press a key for Brake / reverse… (Esc keeps S)"
            key Up
            expect text ControlsStatus "Up is already the key for Throttle. Press a key for Brake / reverse… (Esc keeps S)"
            key RightShift
            expect text ControlsStatus "Shift is already the key for Nitro (hold). Press a key for Brake / reverse… (Esc keeps S)"
            key Tab
            expect text ControlsStatus "Tab is already the key for Skip. Press a key for Brake / reverse… (Esc keeps S)"
            key Escape
            expect text ControlsBrakeKeyText "S"
            expect text ControlsStatus "Select a key to change it"
            expect shown ControlsPage
            expect hidden ExitDialog
            expect focus ControlsBrakeKey
            key Return
            key Space
            expect text ControlsBrakeKeyText "Space"
            expect int KeyBrake 41
            click ResetKeysClicked
            expect text ControlsBrakeKeyText "S"
            expect text ControlsStatus "Every key is back to its default"
            expect int KeyBrake 23
            """);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(720, 1280)]
    public void Every_button_of_the_page_is_inside_the_window_and_uncovered_while_a_key_is_awaited(int width, int height)
    {
        using var game = new GameRun("MainMenu");
        // The headless host lets the window be resized after the run has started, before the page
        // is opened.
        var host = (HeadlessHost)game.Runtime.Host;
        host.ScreenWidth = width;
        host.ScreenHeight = height;
        game.ShowBanner();
        // C belongs to Camera, so row 1 refuses it and goes on waiting. The layout is therefore
        // checked with the long refusal message in the status line and the banner showing.
        game.Expect(OpenControls + "\nclick RebindClicked 1\nkey C\nexpect shown ControlsPage\nexpect ad banner");
        Assert.Empty(UiCoverCheck.Problems(game.Runtime));
    }
}
