using Terminus.Game.Sound;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// One of the twelve buses, everything about it in one place: its name, body kind and the garage's words for
/// its kind and its character, its size, livery, handling and engine. The garage's model, the level's bus,
/// its handling and the garage's bars are all made from these values.
/// </summary>
public sealed record BusDesign(string Name, BusBody Body, string Kind, string Trait, BusSize Size, BusPaint Paint,
    BusHandling Handling, EngineVoice Engine)
{
    public float Length => Size.Length;
    public float Height => Size.Height;
    public float Width => Size.Width;
    public Color Livery => Paint.Livery;
    public Color Accent => Paint.Accent;
    public Color Roof => Paint.Roof;

    /// <summary>Two decks of seats (the open-top's upper deck is open).</summary>
    public bool IsDoubleDeck => Body is BusBody.DoubleDeck or BusBody.OpenTop;

    /// <summary>A bonnet ahead of the windscreen, the engine under it (a conventional school bus, the old-timer).</summary>
    public bool HasBonnet => Body is BusBody.SchoolBus or BusBody.Vintage;

    /// <summary>Driven by an electric motor, heard as a whine.</summary>
    public bool IsElectric => Body is BusBody.Trolleybus or BusBody.Electric;
}
