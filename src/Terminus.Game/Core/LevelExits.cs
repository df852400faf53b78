using System.Globalization;
using Terminus.Game.Ads;
using Terminus.Platform.Scenes;
using Terminus.Platform.Storage;

namespace Terminus.Game.Core;

/// <summary>Where the level's result and pause buttons lead: the next numbered level, or the main menu after the last.</summary>
public static class LevelExits
{
    public const int LastLevel = 10;

    public static void ShowInterstitial() => AdsPluginScript.Instance?.ShowInterstitial();

    /// <summary>Stores the next level and loads it, or the main menu after the last one.</summary>
    public static void LoadNextLevel(ISettingsStore settings, SceneManager scenes)
    {
        var next = settings.GetInt("CurrentLevel", 1) + 1;
        settings.SetInt("CurrentLevel", next);
        scenes.Load(next >= LastLevel + 1 ? "MainMenu" : "Level" + next.ToString(CultureInfo.InvariantCulture));
    }
}
