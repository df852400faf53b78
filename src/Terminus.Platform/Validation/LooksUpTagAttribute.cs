namespace Terminus.Platform.Validation;

/// <summary>
/// Declares a tag that a behaviour finds at run time where its code does not pass it as a constant (through a helper,
/// say); its scenes must have an object carrying it. A constant passed to a find is seen in the code itself.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LooksUpTagAttribute : Attribute
{
    public LooksUpTagAttribute(string tag) => Tag = tag;

    public string Tag { get; }
}
