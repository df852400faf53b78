using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>For levels that start with the player at the wheel: shows the driving controls once the level starts.</summary>
public sealed class ControlsAtStart : Behaviour
{
    protected override void OnFrame()
    {
        if (!GameplayScript.isGameStarted || GameplayScript.isGameComplete) return;
        FindObjectOfType<GameplayScript>()?.ShowGameButtons();
        Enabled = false;
    }
}
