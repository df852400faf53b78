using Terminus.Platform.Objects;

namespace Terminus.Game.Menus;

/// <summary>Applies the player's stored volumes and window mode when its scene starts.</summary>
public sealed class StoredPreferences : Behaviour
{
    /// <summary>Whether the window mode is set too (once, at start-up; later scenes leave it as the player has it).</summary>
    public bool ApplyWindowMode;

    protected override void OnCreated() => PlayerPreferences.Apply(Runtime, ApplyWindowMode);
}
