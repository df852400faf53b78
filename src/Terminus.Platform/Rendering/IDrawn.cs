namespace Terminus.Platform.Rendering;

/// <summary>A behaviour the host draws, listed in the draw list while it is switched on and shown.</summary>
internal interface IDrawn
{
    DrawSlot Slot { get; }
}
