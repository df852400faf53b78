namespace Terminus.Game.Core;

/// <summary>The names by which the game loads its screens and levels.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    public const string EnvironmentSelection = "Environment Selection";
    public const string BusSelection = "BusSelection";

    /// <summary>A numbered level's scene: "Level" and the number in plain digits.</summary>
    public static string Level(int number) => "Level" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
