/*
 * Turns the command line into one run of the program and its exit code. Options that only print or
 * write something return early, before stop signals are listened for or a data folder is opened.
 * What remains is a single run: monkey, soak, desktop, or a headless session stepped by
 * FixedStepRun.
 */
using Terminus;
using Terminus.Audio;
using Terminus.Desktop;
using Terminus.Game;
using Terminus.Platform.Audio;
using Terminus.Platform.Hosting;

WindowsConsole.AttachToParent();
RaylibLibrary.FindOnTheSystemToo();
var options = CommandLine.Parse(args, out var error);
if (error != null)
{
    Console.Error.WriteLine($"terminus: {error}");
    return ExitCodes.BadInput;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.HelpText);
    return ExitCodes.Success;
}
if (options.Version)
{
    Console.WriteLine($"terminus {GameVersion.Text}");
    return ExitCodes.Success;
}
if (options.WriteIcons != null)
{
    IconFiles.Write(options.WriteIcons);
    return ExitCodes.Success;
}
if (options.ListScenes)
{
    foreach (var name in MonkeyRun.SceneNamesInBuild()) Console.WriteLine(name);
    return ExitCodes.Success;
}
// A non-null result is the problem's text and ends the run as bad input; the options answered
// above never reach this check.
if (options.ReadLine() is { } lineProblem)
{
    Console.Error.WriteLine($"terminus: {lineProblem}");
    return ExitCodes.BadInput;
}
if (options.ListStops)
{
    foreach (var stop in Terminus.Game.Scenes.Levels.Level16Scene.Map.Stops) Console.WriteLine(stop.Describe());
    return ExitCodes.Success;
}
// From here a stop signal ends the run as a quit does: what the game holds is written, and the exit code is the run's.
using var stopSignals = StopSignals.Listen();
try
{
    // The order decides when several are given: monkey actions win over soak minutes, and both
    // over the desktop or headless choice.
    if (options.MonkeyActions != null) return MonkeyRun.Run(options, Console.Out);
    if (options.SoakMinutes != null) return SoakRun.Run(options, Console.Out);
    if (!options.Headless) return DesktopRun.Run(options);
    // Declared before the audio, so it is disposed after it: the sound closes while its session is
    // still open.
    using var session = GameSession.Open(options.DataDir, options.Seed, echoLog: true, openAudio: AudioSetup.Opener(options.RecordAudio, openDevice: false), verbose: options.Verbose);
    session.Runtime.Ads.Network.Mode = options.Ads;
    options.ApplyToRun(session.Runtime);
    // Closing the sound finishes a recording.
    using var audio = AudioSystem.Of(session.Runtime);
    return FixedStepRun.Run(session, options);
}
catch (DataFolderInUseException e)
{
    Console.Error.WriteLine($"terminus: {e.Message}");
    return ExitCodes.FolderInUse;
}
