using Terminus.Platform.Objects;

namespace Terminus.Platform.Validation;

/// <summary>A name that something outside the scene's builder relies on finding in it, and who relies on it.</summary>
/// <param name="Argument">For a control: the bound argument asked for, if any.</param>
/// <param name="OnlyWhereSet">A field of the behaviour that looks the name up: only a scene that fills it needs the name.</param>
public readonly record struct NameReference(NameKind Kind, string Name, string Source, string? Argument = null, string? OnlyWhereSet = null)
{
    public override string ToString() => Argument == null ? $"{Kind} '{Name}'" : $"{Kind} '{Name}({Argument})'";
}
