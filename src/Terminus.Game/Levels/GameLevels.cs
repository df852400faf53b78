using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Validation;

namespace Terminus.Game.Levels;

/// <summary>The one list of the game's levels: the ten numbered levels in order, and free roam.</summary>
public static class GameLevels
{
    public const int LastNumbered = 10;

    public static readonly IReadOnlyList<LevelDefinition> Numbered =
    [
        Level1Scene.Definition,
        Level2Scene.Definition,
        Level3Scene.Definition,
        Level4Scene.Definition,
        Level5Scene.Definition,
        Level6Scene.Definition,
        Level7Scene.Definition,
        Level8Scene.Definition,
        Level9Scene.Definition,
        Level10Scene.Definition,
    ];

    /// <summary>The level that free mode plays.</summary>
    public static readonly LevelDefinition FreeRoam = Level16Scene.Definition;

    /// <summary>Every level in the build: the numbered ones in order, then free roam.</summary>
    public static IEnumerable<LevelDefinition> Built => Numbered.Append(FreeRoam).Where(level => level.IsBuilt);

    /// <summary>The level built under a scene name, or none.</summary>
    public static LevelDefinition? BySceneName(string sceneName)
    {
        foreach (var level in Numbered)
            if (level.SceneName == sceneName) return level;
        return FreeRoam.SceneName == sceneName ? FreeRoam : null;
    }

    /// <summary>The names a level's scene must hold for its walkthrough (none for a scene that is not a level).</summary>
    public static IEnumerable<NameReference> NamesInScene(string sceneName) => BySceneName(sceneName)?.NamesInScene() ?? [];

    /// <summary>The numbered level <paramref name="number"/>, or none outside 1 to 10.</summary>
    public static LevelDefinition? Find(int number) => number >= 1 && number <= Numbered.Count ? Numbered[number - 1] : null;
}
