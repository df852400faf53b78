namespace Terminus.Game.Core;

/// <summary>The modes of play the mode screen stores in "SelectedMode".</summary>
public static class GameModes
{
    public const int Free = 1;
    public const int TimeTrial = 2;
    public const int Arcade = 3;
}
