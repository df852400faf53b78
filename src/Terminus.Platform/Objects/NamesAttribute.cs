namespace Terminus.Platform.Objects;

/// <summary>
/// Marks a parameter that names a part of the running scene (an object, a tag, an operation): a constant
/// passed to it is checked by the scene validator against every scene that runs the calling behaviour.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class NamesAttribute : Attribute
{
    public NamesAttribute(NameKind kind) => Kind = kind;

    public NameKind Kind { get; }
}
