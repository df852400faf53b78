using Terminus;
using Terminus.Game;
using Terminus.Platform.Hosting;
using Terminus.Platform.Scripting;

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

using var session = GameSession.Open(options.DataDir, options.Seed, echoLog: true);
session.Runtime.Ads.Network.Mode = options.Ads;
return HeadlessRun.Run(session, options);
