using Terminus.Game.Core;
using Terminus.Platform.Objects;

namespace Terminus.Game.Menus;

/// <summary>The environment selection: records day, evening or night for the level and goes to the garage.</summary>
public sealed class EnvironmentHandler : Behaviour
{
    public void EnvironmentButtonClicked(int index)
    {
        GameConstants.enviormentNo = index;
        Scenes.Load("BusSelection");
    }

    public void BackButtonClicked() => Scenes.Load("MainMenu");
}
