/*
 * Checks how LinkOpener finds its opener program on a search path and hands it a link. xUnit
 * builds a new instance for each test, so each has its own temporary folder, removed by Dispose.
 * That folder is given as the whole search path, so an opener installed on the machine cannot be
 * picked up.
 */
using Terminus.Platform.Services;
using Terminus.Services;
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

public sealed class LinkOpenerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("terminus-links-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Without_an_opener_the_link_is_logged_once_and_nothing_starts()
    {
        var log = new GameLog();

        var opened = new LinkOpener(log, searchPath: _folder).Open("market://details?id=terminus");

        Assert.False(opened);
        Assert.Equal(1, log.LineCount);
        Assert.Contains("market://details?id=terminus", log.Lines[0]);
    }

    [Fact]
    public void The_opener_gets_the_link_as_one_untouched_argument()
    {
        if (OperatingSystem.IsWindows()) return;
        var received = Path.Combine(_folder, "received");
        var opener = Path.Combine(_folder, LinkOpener.OpenerName);
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{received}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var link = $"https://example.test/a b?q=1&r=$(touch {_folder}/pwned);echo `id` 'x'";

        Assert.True(new LinkOpener(new GameLog(), searchPath: _folder).Open(link));

        // The shell creates the file before printf fills it, so existence alone is too early. Two
        // line ends, hence three pieces, mean both lines have arrived.
        WaitFor.Condition(() => File.Exists(received) && File.ReadAllText(received).Split('\n').Length >= 3, "the opener writing what it was given");
        Assert.Equal(["1", link, ""], File.ReadAllText(received).Split('\n'));
        Assert.False(File.Exists(Path.Combine(_folder, "pwned")));
    }

    [Fact]
    public void A_file_that_is_not_executable_is_not_an_opener()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(Path.Combine(_folder, LinkOpener.OpenerName), "");
        File.SetUnixFileMode(Path.Combine(_folder, LinkOpener.OpenerName), UnixFileMode.UserRead);

        Assert.Null(LinkOpener.Find(LinkOpener.OpenerName, _folder));
    }
}
