using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes;

/// <summary>The main menu scene.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("MainMenu");
    }
}
