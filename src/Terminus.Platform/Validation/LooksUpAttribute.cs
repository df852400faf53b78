namespace Terminus.Platform.Validation;

/// <summary>
/// Declares a scene object name that a behaviour finds at run time where its code does not pass it as a constant
/// (through <c>SceneSounds.Find</c>, say); its scenes must contain it. A constant passed to a find is seen in the code itself.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LooksUpAttribute : Attribute
{
    public LooksUpAttribute(string name) => Name = name;

    public string Name { get; }
}
