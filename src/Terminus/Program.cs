using Terminus;
using Terminus.Audio;
using Terminus.Desktop;
using Terminus.Game;
using Terminus.Platform.Hosting;

var options = CommandLine.Parse(args, out var error);
if (error != null)
{
    Console.Error.WriteLine($"terminus: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return ExitCodes.BadInput;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitCodes.Success;
}
if (options.Version)
{
    Console.WriteLine($"terminus {GameVersion.Text}");
    return ExitCodes.Success;
}
if (options.ListScenes)
{
    foreach (var name in MonkeyRun.SceneNamesInBuild()) Console.WriteLine(name);
    return ExitCodes.Success;
}
if (options.Environment is { } environment) Terminus.Game.Core.GameConstants.enviormentNo = environment;
try
{
    if (options.MonkeyActions != null) return MonkeyRun.Run(options, Console.Out);
    if (options.SoakMinutes != null) return SoakRun.Run(options, Console.Out);
    if (!options.Headless) return DesktopRun.Run(options);
    using var session = GameSession.Open(options.DataDir, options.Seed, echoLog: true);
    session.Runtime.Ads.Network.Mode = options.Ads;
    using var audio = AudioSetup.Install(session.Runtime, options.RecordAudio, openDevice: false);
    return FixedStepRun.Run(session, options);
}
catch (DataFolderInUseException e)
{
    Console.Error.WriteLine($"terminus: {e.Message}");
    return ExitCodes.FolderInUse;
}
