namespace Terminus.Platform.Objects;

/// <summary>A behaviour that shows a text (a label widget, a 3D text); tools read what the player sees through it.</summary>
public interface IHasText
{
    string Text { get; set; }
}
