namespace Terminus.Platform.Validation;

/// <summary>Declares a scene object name that a behaviour finds at run time; its scenes must contain it.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LooksUpAttribute : Attribute
{
    public LooksUpAttribute(string name) => Name = name;

    public string Name { get; }
}
