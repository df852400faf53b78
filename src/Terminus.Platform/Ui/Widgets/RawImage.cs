namespace Terminus.Platform.Ui.Widgets;

/// <summary>A texture made in code, stretched over its rectangle and tinted by the colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
}
