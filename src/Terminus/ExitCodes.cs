namespace Terminus;

/// <summary>What the terminus command's exit code says; the README lists the same.</summary>
internal static class ExitCodes
{
    public const int Success = 0;

    /// <summary>An expectation of the script failed, or the run's screenshot could not be saved.</summary>
    public const int Failed = 1;

    /// <summary>The command line or the script cannot be used as given.</summary>
    public const int BadInput = 2;

    /// <summary>A window was asked for but no display could be opened.</summary>
    public const int NoDisplay = 3;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int FolderInUse = 4;
}
