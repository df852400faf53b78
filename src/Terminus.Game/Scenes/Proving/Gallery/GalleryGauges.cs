using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>Fills the gallery's gauges by the frame time, as a parking bay does, and empties them once full.</summary>
public sealed class GalleryGauges : Behaviour
{
    public Image[] Gauges = [];

    protected override void OnFrame()
    {
        foreach (var gauge in Gauges)
            gauge.FillAmount = gauge.FillAmount >= 1f ? 0f : gauge.FillAmount + Time.DeltaTime * 0.5f;
    }
}
