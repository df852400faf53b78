using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>A button that shows a hidden object (a shortcut across the course).</summary>
public sealed class TestScript : Behaviour
{
    [SetInScene] public GameObject? path;

    public void buttonClicked() => path!.SetActive(true);
}
