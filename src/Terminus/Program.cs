using Terminus;
using Terminus.Desktop;
using Terminus.Game;

var options = CommandLine.Parse(args, out var error);
if (error != null)
{
    Console.Error.WriteLine($"terminus: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (!options.Headless) return DesktopRun.Run(options);

using var session = GameSession.Open(options.DataDir, options.Seed, echoLog: true);
session.Runtime.Ads.Network.Mode = options.Ads;
options.ApplyEnvironment();
return FixedStepRun.Run(session, options);
