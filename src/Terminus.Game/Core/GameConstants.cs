namespace Terminus.Game.Core;

/// <summary>
/// Process-wide choices that are not stored: the environment picked in the arcade road (1 day,
/// 2 evening, 3 night). It keeps the last choice until the process ends; the level lights itself by it.
/// </summary>
public static class GameConstants
{
    public const int Day = 1;
    public const int Evening = 2;
    public const int Night = 3;

    public static int enviormentNo = Day;
}
