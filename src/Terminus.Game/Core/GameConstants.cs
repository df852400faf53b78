namespace Terminus.Game.Core;

/// <summary>Process-wide choices that are not stored: the environment picked for arcade play.</summary>
public static class GameConstants
{
    /// <summary>1 day, 2 evening, 3 night; kept until the process ends.</summary>
    public static int enviormentNo
    {
        get => ProcessWide.Current.Environment;
        set => ProcessWide.Current.Environment = value;
    }
}
