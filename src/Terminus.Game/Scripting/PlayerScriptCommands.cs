using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Scripting;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scripting;

/// <summary>
/// Play-script commands of a player who goes by what the screen says, with no coordinates of his own:
/// "arrows on" holds the arrow keys the way the objective line's arrow points (on foot and at the wheel, see
/// <see cref="ArrowHands"/>) until "arrows off"; "badge CONTROL" presses the key that the control's key badge
/// names (the badge as drawn, so a rebound key is followed), or that its caption names ("Stop car (Q)").
/// </summary>
public static class PlayerScriptCommands
{
    public static void Register(GameRuntime runtime)
    {
        var hands = new ArrowHands(runtime);
        runtime.AddFrameService(hands);
        var set = ScriptRunner.ScriptCommands(runtime);
        set.Register(new("arrows", 1, 1, "on|off", (c, l) => Arrows(c, l, hands), CheckOnOff));
        set.Register(new("badge", 1, 1, "CONTROL", Badge));
    }

    private static void CheckOnOff(ScriptLine line)
    {
        if (line.Args[0] is not ("on" or "off")) throw new ScriptParseException(line.Number, $"'arrows' takes on or off, not '{line.Args[0]}'");
    }

    private static string? Arrows(ScriptContext c, ScriptLine l, ArrowHands hands)
    {
        c.EnsureStarted();
        hands.On = l.Args[0] == "on";
        return null;
    }

    // The badge's text when it shows; else the key in brackets at the end of a caption of the control's.
    private static string? KeyNamed(Platform.Objects.GameObject control, string name)
    {
        if (control.Scene.FindShown(name + "KeyHintText")?.GetBehaviour<Label>() is { } badge) return badge.Text;
        return InCaption(control.Transform);
    }

    private static string? InCaption(Platform.Objects.Transform at)
    {
        var text = at.GameObject.GetBehaviour<Label>()?.Text ?? "";
        if (text.Length > 3 && text[^1] == ')' && text.LastIndexOf('(') is var open and >= 0) return text[(open + 1)..^1];
        for (var i = 0; i < at.ChildCount; i++)
            if (InCaption(at.GetChild(i)) is { } key) return key;
        return null;
    }

    private static string? Badge(ScriptContext c, ScriptLine l)
    {
        c.EnsureStarted();
        var name = l.Args[0];
        var control = c.Runtime.ActiveScene.FindShown(name);
        if (control == null) return $"'{name}' is not shown";
        var caption = KeyNamed(control, name);
        if (caption == null) return $"'{name}' shows no key badge and names no key";
        if (!KeyNames.TryParse(caption, out var key)) return $"'{name}' names '{caption}', which is no key";
        c.Runtime.Devices.PressKey(key);
        c.RunFrames(1);
        c.Runtime.Devices.ReleaseKey(key);
        c.RunFrames(1);
        return null;
    }
}
