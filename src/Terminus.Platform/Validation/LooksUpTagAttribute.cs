namespace Terminus.Platform.Validation;

/// <summary>Declares a tag that a behaviour finds at run time; its scenes must have an object carrying it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LooksUpTagAttribute : Attribute
{
    public LooksUpTagAttribute(string tag) => Tag = tag;

    public string Tag { get; }
}
