using System.Diagnostics;
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

public sealed class ExecutableRunTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "terminus.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(exe);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    [Theory]
    [InlineData("wait 5.5\nexpect scene MainMenu\n", 0, "script: 1 passed, 0 failed")]
    [InlineData("expect scene MainMenu\n", 1, "line 1: expect scene MainMenu: the running scene is 'Boot'")]
    [InlineData("wait\n", 2, "line 1: 'wait' takes SECONDS")]
    public void A_headless_script_run_exits_with_what_happened(string script, int code, string message)
    {
        var folder = TempFolder.Make();
        var file = Path.Combine(folder, "play.txt");
        File.WriteAllText(file, script);
        var (exit, stdout, stderr) = Run("--headless", "--data-dir", folder, "--script", file);
        Assert.True(exit == code, $"exit {exit}\n{stdout}\n{stderr}");
        Assert.Contains(message, stdout + stderr);
        if (code != 2) Assert.True(File.Exists(Path.Combine(folder, "terminus.log")));
    }

    [Fact]
    public void Dump_prints_the_running_scene_tree_and_a_wrong_option_is_refused()
    {
        var (exit, stdout, _) = Run("--headless", "--data-dir", TempFolder.Make(), "--seconds", "0.1", "--dump");
        Assert.Equal(0, exit);
        Assert.Contains("scene Boot (#0)", stdout);
        Assert.Contains("+Splash", stdout);

        var (badExit, _, stderr) = Run("--headless", "--frames-per-second", "3");
        Assert.Equal(2, badExit);
        Assert.Contains("unknown option '--frames-per-second'", stderr);
    }
}
