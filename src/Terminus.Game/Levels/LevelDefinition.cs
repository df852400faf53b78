using Terminus.Game.Autopilot;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Records;
using Terminus.Platform.Scenes;
using Terminus.Platform.Validation;

namespace Terminus.Game.Levels;

/// <summary>
/// One level as every part of the game sees it: the level list shows its name, summary and icon, the
/// scene registry builds it under its scene name, and its level screen states its objective and clock.
/// </summary>
/// <param name="Number">1 to 10 for the numbered levels; 16 for free roam.</param>
/// <param name="Summary">The one line under the name in the level list.</param>
/// <param name="ObjectiveText">What the objective panel tells the player to do.</param>
/// <param name="Build">The scene builder; none while the level is not in the build.</param>
/// <param name="Walkthrough">How the level is played to the end, step by step, for the built-in driver (README "Walkthroughs").</param>
/// <param name="Medals">The times of its gold, silver and bronze medals; none for a level that gives none.</param>
public sealed record LevelDefinition(int Number, string MenuName, string Summary, string ObjectiveText, string Icon, float LevelTime, Action<Scene>? Build,
    IReadOnlyList<WalkthroughStep>? Walkthrough = null, MedalTimes? Medals = null)
{
    public string SceneName => SceneNames.Level(Number);

    public bool IsBuilt => Build != null;

    /// <summary>What the level screen needs: the clock and the objective panel.</summary>
    public LevelScreenOptions Screen => new(LevelTime, MenuName, ObjectiveText, Icon);

    /// <summary>The names of the built scene that the walkthrough and the driver playing it rely on, for the scene validator.</summary>
    public IEnumerable<NameReference> NamesInScene() =>
        Walkthrough == null ? [] : BuiltInDriver.NamesInEveryLevel.Concat(Walkthrough.SelectMany(step => step.NamesInScene()));
}
