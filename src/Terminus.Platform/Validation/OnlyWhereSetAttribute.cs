namespace Terminus.Platform.Validation;

/// <summary>
/// Marks an operation that runs only in the scenes that fill one field of its behaviour (a part of a
/// behaviour that one level uses): the scene validator checks the names it looks up in those scenes alone.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnlyWhereSetAttribute : Attribute
{
    public OnlyWhereSetAttribute(string field) => Field = field;

    public string Field { get; }
}
