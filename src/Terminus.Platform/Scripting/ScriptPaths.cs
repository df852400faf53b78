namespace Terminus.Platform.Scripting;

/// <summary>
/// The bound on the paths a script names, checked once when the script is read: a path is looked up part by
/// part every frame an expectation is waited for, so a path of thousands of parts would stall every frame.
/// </summary>
internal static class ScriptPaths
{
    /// <summary>Checks the line's first argument as a path.</summary>
    public static void CheckFirst(ScriptLine l)
    {
        var path = l.Args[0];
        if (path.Length > RunLimits.LongestPath)
            throw new ScriptParseException(l.Number, $"a path is at most {RunLimits.LongestPath} characters, not {path.Length}");
        var parts = 1;
        foreach (var c in path)
            if (c is '.' or '/') parts++;
        if (parts > RunLimits.DeepestPath)
            throw new ScriptParseException(l.Number, $"a path has at most {RunLimits.DeepestPath} parts, not {parts}");
    }
}
