/*
 * Acts as the target that widgets call by operation name, so a test can compare Calls with an
 * expected list; play scripts spell these names as text, so a rename must be carried into them by
 * hand.
 */
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Tests.Platform.Ui;

/// <summary>A behaviour whose operations write what called them, in order.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public void Hit() => Calls.Add("Hit");

    public void Take(int value) => Calls.Add($"Take {value}");

    public void SetRace(float value) => Calls.Add($"SetRace {value}");

    public void Say(string text) => Calls.Add($"Say {text}");

    public void Press() => Calls.Add("Press");

    public void Release() => Calls.Add("Release");

    /// <summary>
    /// Coordinates are rounded to whole pixels in the entry.
    /// </summary>
    public void OnPointerDown(in PointerEventData e) => Calls.Add($"down {e.Position.X:0},{e.Position.Y:0}");

    public void OnPointerDrag(in PointerEventData e) => Calls.Add($"drag {e.Position.X:0},{e.Position.Y:0}");

    public void OnPointerUp(in PointerEventData e) => Calls.Add($"up {e.Position.X:0},{e.Position.Y:0}");
}
