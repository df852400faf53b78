/*
 * Carries one optional argument as a kind plus a slot for each representation. The factories set
 * the kind and fill the slots together, and numeric and bool values fill both number slots, so
 * either can be read.
 */
namespace Terminus.Platform.Objects;

/// <summary>What kind of argument a bound operation is called with.</summary>
public enum ArgKind
{
    /// <summary>
    /// Must stay zero so that a default OperationArg means no argument.
    /// </summary>
    None,
    Int,
    Float,
    Text,
    Bool,
    Object,
}

/// <summary>The optional argument of a binding or named message, passed without boxing.</summary>
public readonly struct OperationArg : IEquatable<OperationArg>
{
    private OperationArg(ArgKind kind, int i, float f, string? text, object? obj)
    {
        Kind = kind;
        Int = i;
        Float = f;
        Text = text;
        Object = obj;
    }

    public ArgKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? Text { get; }
    public object? Object { get; }

    public static OperationArg None => default;
    public static OperationArg Of(int value) => new(ArgKind.Int, value, value, null, null);
    /// <summary>
    /// The cast drops the fraction: 2.7 gives Int 2, and -2.7 gives -2.
    /// </summary>
    public static OperationArg Of(float value) => new(ArgKind.Float, (int)value, value, null, null);
    public static OperationArg Of(string value) => new(ArgKind.Text, 0, 0, value, null);
    public static OperationArg Of(bool value) => new(ArgKind.Bool, value ? 1 : 0, value ? 1 : 0, null, null);
    public static OperationArg OfObject(object? value) => new(ArgKind.Object, 0, 0, null, value);

    public bool Equals(OperationArg other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && Text == other.Text && ReferenceEquals(Object, other.Object);

    public override bool Equals(object? obj) => obj is OperationArg other && Equals(other);

    /// <summary>
    /// Object is left out, so arguments differing only there share a hash, which Equals then tells
    /// apart.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Int, Float, Text);

    /// <summary>
    /// OperationBinding compares arguments by this text, so Int 1 and Float 1 match there although
    /// Equals separates them; the invariant culture keeps the text the same on every machine.
    /// </summary>
    public override string ToString() => Kind switch
    {
        ArgKind.None => "",
        ArgKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ArgKind.Float => Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ArgKind.Text => Text ?? "",
        ArgKind.Bool => Int != 0 ? "true" : "false",
        _ => Object?.ToString() ?? "none",
    };
}
