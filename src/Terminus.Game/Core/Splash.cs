using System.Collections;
using Terminus.Platform.Objects;
using Terminus.Platform.Time;

namespace Terminus.Game.Core;

/// <summary>The boot screen: waits five seconds of game time, then loads the main menu in the background.</summary>
public sealed class Splash : Behaviour
{
    public const string MainMenuScene = "MainMenu";
    public const float BootSeconds = 5f;

    protected override void OnFirstFrame()
    {
        StartRoutine(loadMainMenu());
    }

    private IEnumerator loadMainMenu()
    {
        yield return Wait.Seconds(BootSeconds);
        Scenes.LoadInBackground(MainMenuScene);
    }
}
