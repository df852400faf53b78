namespace Terminus.Platform.Ui.Widgets;

/// <summary>What a sprite draws.</summary>
public enum SpriteKind
{
    /// <summary>The rectangle filled with the image's colour.</summary>
    Solid,
    /// <summary>A panel with rounded corners.</summary>
    RoundedPanel,
    /// <summary>An ellipse inscribed in the rectangle.</summary>
    Circle,
    /// <summary>An elliptical band of a given thickness.</summary>
    Ring,
    /// <summary>An icon drawn by the host from its name (see <see cref="IconNames"/>).</summary>
    Icon,
    /// <summary>A texture made in code.</summary>
    Texture,
}
