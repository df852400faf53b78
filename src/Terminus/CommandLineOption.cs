namespace Terminus;

/// <summary>
/// One option of the terminus command: its name, the word that stands for its value in the help (none for a
/// switch), one line of help, and what it does to the options, parsing and checking its value. A wrong value
/// throws a <see cref="FormatException"/> whose message follows the option's name ("needs a whole number, not 'x'").
/// </summary>
internal sealed record CommandLineOption(string Name, string? Value, string Help, Action<CommandLine, string> Apply)
{
    /// <summary>A second, short name (as -h for --help).</summary>
    public string? Alias { get; init; }

    /// <summary>The option as the help and the README's table write it: "--seed N", "--dump".</summary>
    public string Synopsis => Value == null ? Name : $"{Name} {Value}";

    public static CommandLineOption Switch(string name, string help, Action<CommandLine> apply) =>
        new(name, null, help, (options, _) => apply(options));
}
