namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// What an image draws, made in code: a solid rectangle, a rounded panel, a circle, a ring, a named
/// icon or a texture. Sizes are in reference pixels and scale with the canvas. Immutable and shared.
/// </summary>
public sealed record Sprite
{
    private Sprite(SpriteKind kind) => Kind = kind;

    public SpriteKind Kind { get; }

    /// <summary>Corner radius of a rounded panel.</summary>
    public float CornerRadius { get; private init; }

    /// <summary>Band thickness of a ring.</summary>
    public float Thickness { get; private init; }

    /// <summary>The icon's name for <see cref="SpriteKind.Icon"/>.</summary>
    public string IconName { get; private init; } = "";

    /// <summary>The pixels for <see cref="SpriteKind.Texture"/>.</summary>
    public Texture? Texture { get; private init; }

    public static readonly Sprite Solid = new(SpriteKind.Solid);

    public static readonly Sprite Circle = new(SpriteKind.Circle);

    public static Sprite Rounded(float cornerRadius) => new(SpriteKind.RoundedPanel) { CornerRadius = MathF.Max(0f, cornerRadius) };

    public static Sprite Ring(float thickness) => new(SpriteKind.Ring) { Thickness = MathF.Max(0f, thickness) };

    public static Sprite Icon(string name) => new(SpriteKind.Icon) { IconName = name };

    public static Sprite FromTexture(Texture texture) => new(SpriteKind.Texture) { Texture = texture };

    public override string ToString() => Kind switch
    {
        SpriteKind.RoundedPanel => $"rounded panel (radius {CornerRadius})",
        SpriteKind.Ring => $"ring ({Thickness})",
        SpriteKind.Icon => $"icon '{IconName}'",
        SpriteKind.Texture => $"texture {Texture?.Width}x{Texture?.Height}",
        _ => Kind.ToString(),
    };
}
