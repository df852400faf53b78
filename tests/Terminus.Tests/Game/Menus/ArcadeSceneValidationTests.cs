/*
 * Runs SceneValidator on LevelSelection with SelectedMode set to 3 in the set-up callback, so that
 * the arcade form of the list is checked, and prints all problems found if it fails.
 */
using Terminus.Game;
using Terminus.Platform.Validation;

namespace Terminus.Tests.Game.Menus;

public sealed class ArcadeSceneValidationTests
{
    [Fact]
    public void The_arcade_level_list_passes_the_scene_checks_too()
    {
        var registry = GameScenes.CreateRegistry();
        var problems = SceneValidator.Validate(registry, registry.Get("LevelSelection")!, runtime =>
        {
            GameSession.InstallSubsystems(runtime);
            runtime.Settings.SetInt("SelectedMode", 3);
        });
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
