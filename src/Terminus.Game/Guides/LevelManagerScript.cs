using Terminus.Platform.Objects;

namespace Terminus.Game.Guides;

/// <summary>Holds the level's content root, "Levels", found when the level starts.</summary>
public sealed class LevelManagerScript : Behaviour
{
    public const string LevelsName = "Levels";

    public GameObject? LevelParent;

    protected override void OnFirstFrame() => LevelParent = Find(LevelsName);
}
