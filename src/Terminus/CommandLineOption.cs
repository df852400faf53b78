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

    /// <summary>
    /// Looks at the option once the whole command line is read (how it goes with the others, what its file or
    /// folder is): the problem, to follow the option's name, or none. Runs only for an option that was given.
    /// </summary>
    public Func<CommandLine, string?>? Check { get; init; }

    /// <summary>
    /// Makes what the option needs to be there before the run (its folder, its file), once every option has
    /// passed its check, so that a refused command line leaves nothing behind: the problem, or none.
    /// </summary>
    public Func<CommandLine, string?>? Prepare { get; init; }

    /// <summary>The option as the help and the README's table write it: "--seed N", "--dump".</summary>
    public string Synopsis => Value == null ? Name : $"{Name} {Value}";

    public static CommandLineOption Switch(string name, string help, Action<CommandLine> apply) =>
        new(name, null, help, (options, _) => apply(options));
}
