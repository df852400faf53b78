using Terminus.Game.Ads;
using Terminus.Game.Levels;
using Terminus.Platform.Scenes;
using Terminus.Platform.Storage;

namespace Terminus.Game.Core;

/// <summary>Where the level's result and pause buttons lead: the next numbered level, or the main menu after the last.</summary>
public static class LevelExits
{
    public static void ShowInterstitial() => AdsPluginScript.Instance?.ShowInterstitial();

    /// <summary>
    /// Stores the next level and loads it, or the main menu after the last one. A level that is not in this
    /// build also leads to the main menu, so the completion panel never leaves the player with a dead Next.
    /// </summary>
    public static void LoadNextLevel(ISettingsStore settings, SceneManager scenes, Platform.Services.GameLog log)
    {
        var next = StoredKeys.CurrentLevel.Read(settings) + 1;
        StoredKeys.CurrentLevel.Write(settings, next);
        var target = next > GameLevels.LastNumbered ? MainMenu : SceneNames.Level(next);
        if (target != MainMenu && scenes.Registry.Get(target) == null)
        {
            log.Warn($"Next: the scene '{target}' is not in this build; going to the main menu.");
            target = MainMenu;
        }
        scenes.Load(target);
    }

    private const string MainMenu = SceneNames.MainMenu;
}
