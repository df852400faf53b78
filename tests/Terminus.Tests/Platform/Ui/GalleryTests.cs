/*
 * Plays a script against the gallery scene, the way a player would work its controls, and runs the
 * scene validator over the same scene. Play builds a runtime of its own with settings in memory,
 * so nothing is left over between runs. The script's expectations do the checking; the test only
 * compares the list of failures.
 */
using Terminus.Game;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Validation;

namespace Terminus.Tests.Platform.Ui;

public class GalleryTests
{
    private static ScriptResult Play(string text)
    {
        using var runtime = new GameRuntime(GameScenes.CreateRegistry(), new MemorySettingsStore(), new GameLog());
        GameSession.InstallSubsystems(runtime);
        // The runtime must exist before the text is parsed, because the parser is given the
        // commands of this very runtime.
        var script = PlayScript.Parse(text, ScriptRunner.ScriptCommands(runtime));
        // The scene is started through the callback that Run receives, and frames advance by a
        // fixed 1/60 s so that counts of frames in the script mean the same time on any machine.
        return ScriptRunner.Run(runtime, script, 1f / 60f, () => runtime.Start(GalleryScene.Name));
    }

    [Fact]
    public void The_player_can_work_every_kind_of_control_on_the_gallery()
    {
        var result = Play("""
            frames 2
            click CountClick 1
            click CountClick
            expect text ClickCount "Clicked 2 times"
            # The modal dialog blocks the screen under it; Escape closes it instead of leaving.
            click OpenDialog
            expect shown Dialog
            click CountClick
            expect text ClickCount "Clicked 2 times"
            key Escape
            expect hidden Dialog
            expect scene Gallery
            # Keys and fingers on the drag controls.
            keydown W
            frames 20
            expect text Readout "Joystick 0.00, 1.00   Wheel 0°   Throttle False   Brake False   Tilt 0.00 g"
            keyup W
            down Throttle
            tilt 0.5
            frames 1
            expect text Readout "Joystick 0.00, 0.00   Wheel 0°   Throttle True   Brake False   Tilt 0.50 g"
            up Throttle
            down Steering
            drag Steering 100 0
            expect text Readout "Joystick 0.00, 0.00   Wheel 54°   Throttle False   Brake False   Tilt 0.50 g"
            up Steering
            drag LevelList -500 0
            click LevelButtonClicked 10
            expect text ClickCount "Level 10 chosen"
            click "Immediate\npressed 0"
            frames 1
            click "Immediate\npressed 1"
            key Escape
            expect scene MainMenu
            """);
        // The one failure is the click the dialog covered, and it says what covers the button.
        Assert.Equal(["line 8: click CountClick: 'ClickButton' is covered by 'DialogBox' at (506, 428)"], result.Failures);
    }

    [Fact]
    public void The_gallery_passes_the_scene_validator()
    {
        var registry = GameScenes.CreateRegistry();
        // An empty list means the validator found nothing to report.
        Assert.Empty(SceneValidator.Validate(registry, registry.Get(GalleryScene.Name)!));
    }
}
