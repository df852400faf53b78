/*
 * Checks how command-line options are read, mostly by calling CommandLine.Parse in process and
 * looking at the options it returns and the error it puts out, where null means accepted. Two
 * tests go further: one asks MonkeyRun for the plan made from parsed options, and one starts the
 * game to read its first line of output. The last test ties the option list to the help text and
 * the README, so an option added to one must be added to all three.
 */
using Terminus.Tests.Support;

namespace Terminus.Tests.Desktop;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("160x120", 160, 120)]
    public void A_window_size_is_width_by_height(string text, int width, int height)
    {
        var options = CommandLine.Parse(["--size", text], out var error);

        Assert.Null(error);
        Assert.Equal((width, height), (options.Width, options.Height));
    }

    /// <summary>
    /// Several rows sit just outside a limit whose accepted side is tested below: 0.00009 against
    /// 0.0001 and 0.34 against 0.3333 for the frame time, 86401 against 86400 for the seconds. The
    /// seed 99999999999 is a whole number but does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("--size", "1280*720")]
    [InlineData("--size", "x720")]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "-1280x720")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--bench-frames", "ten")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--frame-time", "1e-30")]
    [InlineData("--frame-time", "0.00009")]
    [InlineData("--frame-time", "0.34")]
    [InlineData("--frame-time", "0")]
    [InlineData("--frame-time", "NaN")]
    [InlineData("--seconds", "1e30")]
    [InlineData("--seconds", "86401")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--monkey", "0")]
    [InlineData("--monkey", "1000001")]
    [InlineData("--soak", "1441")]
    [InlineData("--environment", "noon")]
    public void A_wrong_value_is_an_error_that_names_the_option(string option, string value)
    {
        CommandLine.Parse([option, value], out var error);

        Assert.NotNull(error);
        // The message must repeat the option, so that a user who gave several knows which one to
        // correct.
        Assert.Contains(option, error);
    }

    /// <summary>
    /// These rows hold the limits themselves as inclusive; the seed is the lowest 32-bit integer,
    /// so negative seeds are taken too.
    /// </summary>
    [Theory]
    [InlineData("--frame-time", "0.0001")]
    [InlineData("--frame-time", "0.3333")]
    [InlineData("--seconds", "86400")]
    [InlineData("--seconds", "0.01")]
    [InlineData("--seed", "-2147483648")]
    public void A_value_at_the_edge_of_its_range_is_taken(string option, string value)
    {
        CommandLine.Parse([option, value], out var error);

        Assert.Null(error);
    }

    [Theory]
    [InlineData("--ads offline", "Offline")]
    [InlineData("--ads slow --seed 4", "Slow")]
    [InlineData("", "Normal Offline NoFill Slow")]
    public void The_random_player_keeps_to_the_ad_network_mode_given_and_without_one_goes_through_all(string more, string modes)
    {
        // The extra options are split at spaces with empty pieces removed, so the "" row adds no
        // argument at all and the plan must list the four modes in this order.
        var options = CommandLine.Parse(["--monkey", "10", .. more.Split(' ', StringSplitOptions.RemoveEmptyEntries)], out var error);

        Assert.Null(error);
        Assert.Equal(modes, string.Join(' ', MonkeyRun.Plan(options).AdModes));
    }

    [Fact]
    public void The_random_player_says_which_ad_network_modes_it_plays()
    {
        var (exit, stdout, stderr) = GameProcess.Run("--headless", "--data-dir", TempFolder.Make(), "--monkey", "40", "--scene", "MainMenu", "--ads", "nofill");

        Assert.True(exit == 0, stdout + stderr);
        // The seed was not given, so 12345 is the default; the 40 comes from --monkey. Only the
        // first line is compared, since the play itself prints after it.
        Assert.Equal("monkey: seed 12345, 40 actions a scene, ads nofill throughout", stdout.Split('\n')[0]);
    }

    [Fact]
    public void An_option_without_its_value_says_so()
    {
        CommandLine.Parse(["--seconds"], out var error);

        Assert.Equal("--seconds needs a value (terminus --help lists the options)", error);
    }

    [Fact]
    public void The_window_defaults_to_1280_by_720_with_nothing_to_save()
    {
        var options = CommandLine.Parse([], out var error);

        Assert.Null(error);
        Assert.Equal((1280, 720, false), (options.Width, options.Height, options.Fullscreen));
        Assert.Null(options.Screenshot);
        Assert.Null(options.RenderAll);
    }

    [Fact]
    public void The_help_and_the_readme_list_the_same_options_one_a_line()
    {
        var readme = File.ReadAllLines(Path.Combine(Repository.Root, "README.md"));
        // Takes the first table after the "## Options" heading; Skip(2) drops its header row and
        // the dashes under it.
        var table = readme.SkipWhile(line => line != "## Options").Skip(1)
            .SkipWhile(line => !line.StartsWith('|')).TakeWhile(line => line.StartsWith('|')).Skip(2);
        // The first cell is stripped to the bare synopsis: "| `--x a\|b` | text" becomes "--x
        // a|b". The split needs spaces around the bar, so an escaped bar inside the cell does not
        // cut it.
        var documented = table.Select(row => row.Split(" | ")[0].TrimStart('|', ' ').Trim('`').Replace("\\|", "|")).ToList();

        // The lists are compared in order, so the README rows must follow the order of
        // CommandLine.Options.
        Assert.Equal(CommandLine.Options.Select(o => o.Synopsis).ToList(), documented);
        var helpLines = CommandLine.HelpText.Split('\n');
        // The space after the synopsis keeps it from matching a line where it is only the
        // beginning of a longer word.
        foreach (var option in CommandLine.Options)
            Assert.Single(helpLines, line => line.TrimStart().StartsWith(option.Synopsis + " ", StringComparison.Ordinal));
    }
}
