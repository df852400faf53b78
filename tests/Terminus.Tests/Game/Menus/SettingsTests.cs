/*
 * Plays the main menu's settings dialog by script to check the speed unit and camera shake toggles
 * and the key list on the controls page. A second game then enters a bus in Level1 to see the
 * chosen unit on the speedometer.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Menus;

public sealed class SettingsTests
{
    [Fact]
    public void The_speed_unit_and_camera_shake_are_stored_and_the_level_screen_shows_the_unit()
    {
        using var game = new GameRun("MainMenu");
        // Both toggles are checked on screen and in the store. Camera shake starts on, so the
        // first click must store 0 and hide its tick, and the second must store 1 again.
        game.Expect("""
            set int AlreadyRated 1
            wait 1
            click SettingbuttonClicked
            wait 0.5
            expect text SpeedUnitValue "km/h"
            click SpeedUnitToggled
            expect text SpeedUnitValue "mph"
            expect int SpeedUnit 1
            click DrivingButtonClicked
            expect shown CameraShakeTick
            click OptionToggled CameraShake
            expect hidden CameraShakeTick
            expect int CameraShake 0
            click OptionToggled CameraShake
            expect int CameraShake 1
            """);
        // This game is not given the first one's folder, so the script has to set SpeedUnit
        // itself. It tests how the level reads the unit, not how the unit is carried over.
        using var level = new GameRun("Level1", dataDir: null);
        // The speedometer belongs to driving, so the driver first walks to the bus with W, waits
        // for the enter button and boards with E.
        level.Expect("""
            set int SpeedUnit 1
            frames 2
            click OkButtonClicked
            keydown W
            wait 2.2
            keyup W
            until shown EnterButton 3
            key E
            frames 2
            expect shown Speedometer
            expect text SpeedUnit "mph"
            """);
    }

    [Fact]
    public void The_controls_page_lists_every_action_with_its_keys_and_pad_button_and_Back_returns_to_the_settings()
    {
        using var game = new GameRun("MainMenu");
        // An action can show up to three labels: its main key, a second key after a slash, and the
        // pad button. Throttle, for one, reads W and "/ Up".
        game.Expect("""
            set int AlreadyRated 1
            wait 1
            click SettingbuttonClicked
            wait 0.5
            click ControlsButtonClicked
            frames 1
            expect shown ControlsPage
            expect text ControlsDoorKeyText "O"
            expect text ControlsDoorPad "RB"
            expect text ControlsThrottleKeyText "W"
            expect text ControlsThrottleAlso "/ Up"
            expect text ControlsResetKeyText "Return"
            expect text ControlsNitroKeyText "Shift"
            expect text ControlsHornKeyText "H"
            expect text ControlsPauseAlso "/ Esc"
            expect text ControlsPausePad "Start"
            click ControlsBackClicked
            frames 1
            expect hidden ControlsPage
            expect shown SettingDialouge
            """);
    }
}
