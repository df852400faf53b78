using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Menus;

/// <summary>The arcade level list: every level open, a level button stores the level and goes to the environment selection.</summary>
public sealed class LevelSelectionScriptScroll : Behaviour
{
    public const string LoadingObject = "Loading";

    protected override void OnFirstFrame() => Time.TimeScale = 1f;

    public void LevelButtonClicked(int level)
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        StoredKeys.CurrentLevel.Write(Settings, level + 1);
        var picture = Find(LoadingObject)!.GetBehaviour<Image>()!;
        picture.Enabled = true;
        Scenes.Load("Environment Selection");
    }

    public void BackButtonClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        Scenes.Load("MainMenu");
    }
}
