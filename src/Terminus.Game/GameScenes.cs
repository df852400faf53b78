using Terminus.Game.Core;
using Terminus.Game.Levels;
using Terminus.Game.Scenes.Boot;
using Terminus.Game.Scenes.Menus;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Scenes;
using Terminus.Platform.Validation;

namespace Terminus.Game;

/// <summary>Every scene of the game in build order; the boot scene comes first.</summary>
public static class GameScenes
{
    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Add(SceneNames.Boot, BootScene.Build);
        registry.Add(SceneNames.MainMenu, MainMenuScene.Build);
        registry.Add(SceneNames.ModeSelection, ModeSelectionScene.Build);
        registry.Add(SceneNames.LevelSelection, LevelSelectionScene.Build);
        registry.Add(SceneNames.EnvironmentSelection, EnvironmentSelectionScene.Build);
        registry.Add(SceneNames.BusSelection, BusSelectionScene.Build);
        // Names and builders come from the level list, so a level added to GameLevels.Built needs
        // no line here; the ! relies on every level in it having a Build.
        foreach (var level in GameLevels.Built) registry.Add(level.SceneName, level.Build!);
        // Added after the levels, so a longer level list shifts these scenes' places in the order
        // but not those of the boot and menu scenes.
        registry.Add(TestDriveScene.Name, TestDriveScene.Build);
        registry.Add(TestDriveLevelScene.Name, TestDriveLevelScene.Build);
        registry.Add(AdTestScene.Name, AdTestScene.Build);
        registry.Add(DialogTestScene.Name, DialogTestScene.Build);
        registry.Add(RenderCheckScene.Name, RenderCheckScene.Build);
        registry.Add(GalleryScene.Name, GalleryScene.Build);
        return registry;
    }

    /// <summary>Builds every scene headless, as the game runs it, and lists what would break at run time (the scene validator's checks).</summary>
    public static List<string> Validate() => SceneValidator.ValidateAll(CreateRegistry(), GameSession.InstallSubsystems, GameLevels.NamesInScene);
}
