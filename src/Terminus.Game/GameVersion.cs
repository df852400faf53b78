using System.Reflection;

namespace Terminus.Game;

/// <summary>The game's version as built, with the source commit when the build knew it ("0.9.0+1a2b3c4").</summary>
public static class GameVersion
{
    public static string Text { get; } = Read();

    private static string Read()
    {
        var assembly = typeof(GameVersion).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (informational == null) return assembly.GetName().Version?.ToString(3) ?? "unknown";
        // A full commit id is more than anyone reads in a log line; seven characters name it.
        var plus = informational.IndexOf('+');
        return plus >= 0 && informational.Length > plus + 8 ? informational[..(plus + 8)] : informational;
    }
}
