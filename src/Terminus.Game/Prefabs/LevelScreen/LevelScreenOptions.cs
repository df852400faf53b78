
namespace Terminus.Game.Prefabs.LevelScreen;

/// <summary>What differs between levels on the level screen.</summary>
public sealed record LevelScreenOptions(float LevelTime, string ObjectiveTitle, string ObjectiveText, string ObjectiveIcon);
