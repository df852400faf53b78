namespace Terminus.Platform.Scripting;

/// <summary>What a script does to a control, which decides which bindings name it.</summary>
public enum ControlUse
{
    /// <summary>Buttons, by their click bindings.</summary>
    Click,
    /// <summary>Anything pressable or draggable, by any of its bindings.</summary>
    Hold,
}
