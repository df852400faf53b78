
namespace Terminus.Tests.Game.Core;

/// <summary>The level the level tests play, and the opening every run shares: the objective acknowledged.</summary>
internal static class LevelScripts
{
    public const string Level = "TestDriveLevel";

    public const string Start = "frames 1\nclick OkButtonClicked\nframes 1\n";
}
