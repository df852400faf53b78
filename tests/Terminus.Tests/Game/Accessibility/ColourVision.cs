namespace Terminus.Tests.Game.Accessibility;

/// <summary>The red–green colour blindnesses the palettes are checked under.</summary>
public enum ColourVision
{
    Deuteranopia,
    Protanopia,
}
