/*
 * Builds an indented text tree, one line per object, by recursing from each root through its
 * children, and returns it for the caller to print.
 */
using System.Text;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus;

/// <summary>Prints a scene's tree: names, tags, shown flags and behaviours.</summary>
internal static class SceneDump
{
    public static string Describe(Scene scene)
    {
        var text = new StringBuilder();
        text.Append("scene ").Append(scene.Name).Append(" (#").Append(scene.BuildIndex).AppendLine(")");
        foreach (var root in scene.Roots) Append(text, root, 1);
        return text.ToString();
    }

    private static void Append(StringBuilder text, GameObject obj, int depth)
    {
        // Roots start at depth 1, so they are indented two spaces and their children four.
        text.Append(' ', depth * 2).Append(obj.Name);
        if (obj.Tag != Tags.Untagged) text.Append(" [").Append(obj.Tag).Append(']');
        // The object's own flag wins: one switched off under a hidden parent reads "(hidden)".
        if (!obj.ActiveSelf) text.Append(" (hidden)");
        else if (!obj.ActiveInHierarchy) text.Append(" (under a hidden parent)");
        foreach (var b in obj.Behaviours)
            text.Append(b.Enabled ? " +" : " -").Append(b.GetType().Name);
        text.AppendLine();
        for (var i = 0; i < obj.Transform.ChildCount; i++) Append(text, obj.Transform.GetChild(i).GameObject, depth + 1);
    }
}
