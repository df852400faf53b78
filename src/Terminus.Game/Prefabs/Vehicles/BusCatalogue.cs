/*
 * Holds the table of buses that are looked up by number, and derives from it once what is worked
 * out rather than typed in. A bus's number is its place in Designs plus one, and Design, Layout
 * and Performance all subtract that one again, so the three tables must keep the same order. The
 * static fields are initialised from top to bottom: engines and colours, then Designs, then
 * Layouts from Designs, then Performances from Layouts. A number outside 1 to 12 throws.
 */
using Terminus.Game.Sound;
using Terminus.Platform.Audio;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The twelve buses of the garage, numbered 1 to 12, each with every value it has: size, livery, handling and
/// engine. The figures follow real buses of each kind (the README's handling table sets the measured figures
/// beside published ones). The price ladder buys pull, pace, brakes or roadholding; where a dearer bus gives
/// something up its garage line says why.
/// </summary>
public static class BusCatalogue
{
    /// <summary>
    /// Written by hand, not taken from the table, so it must change together with the number of
    /// entries in Designs.
    /// </summary>
    public const int Count = 12;

    /// <summary>
    /// BusHandling keeps its top speed in metres per second, while the table reads more easily in
    /// km/h: 85 km/h becomes 85 / 3.6 = 23.6 m/s, and 100 becomes 27.8.
    /// </summary>
    private static float Kmh(float kmh) => kmh / 3.6f;

    // Engines: revs at idle and at the change up, gears, and the revs at which the clip plays as made.
    private static readonly EngineVoice CityDiesel = new(SoundClips.Engine, 600f, 2000f, 4, 800f);
    /// <summary>
    /// CityDiesel's clip and idle with two more gears and a change up 100 revs later.
    /// </summary>
    private static readonly EngineVoice CityDiesel6 = new(SoundClips.Engine, 600f, 2100f, 6, 800f);
    /// <summary>
    /// Plays the same clip as the city engines; the higher idle and the later change up are what
    /// set it apart from CityDiesel6.
    /// </summary>
    private static readonly EngineVoice TruckDiesel = new(SoundClips.Engine, 650f, 2300f, 6, 800f);
    /// <summary>
    /// The last figure belongs to the clip rather than the engine, so it must change with the clip:
    /// 1200 here, 800 for the other diesels.
    /// </summary>
    private static readonly EngineVoice VanDiesel = new(SoundClips.EngineSmall, 850f, 3600f, 6, 1200f);
    private static readonly EngineVoice CoachDiesel = new(SoundClips.EngineLarge, 550f, 1800f, 8, 800f);
    private static readonly EngineVoice OldDiesel = new(SoundClips.EngineVintage, 450f, 1800f, 4, 800f);
    /// <summary>
    /// A single gear leaves nothing to change up to. The two buses that use it have the bodies
    /// BusDesign.IsElectric names, so a new electric body needs both this voice and a place in that
    /// test.
    /// </summary>
    private static readonly EngineVoice Motor = new(SoundClips.EngineElectric, 600f, 8000f, 1, 2400f);

    /// <summary>
    /// Passed as the fourth colour of a bus's paint. Like the engines, these must stay above
    /// Designs: a colour declared below it would still hold its default value when the table reads
    /// it.
    /// </summary>
    private static readonly Color Moquette = new(40, 70, 140), RedMoquette = new(150, 40, 50), Leather = new(60, 60, 66), Tan = new(150, 110, 70);

    /// <summary>
    /// An entry's position is its bus number, so inserting or reordering renumbers the buses after
    /// it. The handling row follows BusHandling's order, from mass to drag area. City Hopper's
    /// 24,000 N and 210,000 W give full pull up to 210,000 / 24,000 = 8.75 m/s (31.5 km/h), and
    /// beyond that the pull falls as power over speed. The sixth size figure is the tag axle's
    /// distance behind the driven one: zero means two axles, and only Metro Link and Night Liner
    /// have a third.
    /// </summary>
    public static readonly IReadOnlyList<BusDesign> Designs =
    [
        new("City Hopper", BusBody.SingleDeck, "12 m city bus", "The all-rounder: low floor, two doors",
            new(12.0f, 3.1f, 2.55f, 2.7f, 5.9f, 0f, 0.5f, 2.05f, 0.34f),
            new(new(255, 193, 7), new(229, 57, 53), new(245, 245, 245), Moquette),
            new(12_500f, 1.1f, 0.36f, 24_000f, 210_000f, Kmh(85f), 75_000f, 38f, 0.78f, 1.3f, 0.4f, 0.2f, 5.0f),
            CityDiesel),
        new("Metro Link", BusBody.ThreeAxle, "15 m three-axle city bus", "More pull and seats; its length swings wide",
            new(15.0f, 3.1f, 2.55f, 2.75f, 6.9f, 1.5f, 0.5f, 2.05f, 0.34f),
            new(new(0, 137, 123), new(255, 255, 255), new(224, 242, 241), Moquette),
            new(15_500f, 1.1f, 0.3f, 34_000f, 280_000f, Kmh(85f), 95_000f, 42f, 0.78f, 1.3f, 0.4f, 0.2f, 5.2f),
            CityDiesel6),
        new("Highline", BusBody.DoubleDeck, "Double-decker, 4.4 m tall", "Short and strong; the tall body leans in bends",
            new(11.2f, 4.4f, 2.55f, 2.5f, 5.75f, 0f, 0.5f, 2.05f, 0.34f),
            new(new(211, 47, 47), new(255, 235, 59), new(183, 28, 28), RedMoquette),
            new(13_500f, 1.45f, 0.37f, 30_000f, 250_000f, Kmh(80f), 82_000f, 40f, 0.78f, 1.2f, 0.4f, 0.2f, 7.5f),
            CityDiesel),
        new("School Run", BusBody.SchoolBus, "Conventional school bus", "A long bonnet and a tight lock for it",
            new(10.8f, 3.2f, 2.45f, 1.1f, 6.2f, 0f, 0.5f, 2.0f, 0.9f),
            new(new(255, 179, 0), new(33, 33, 33), new(255, 213, 79), Leather),
            new(11_000f, 1.15f, 0.4f, 25_000f, 200_000f, Kmh(95f), 72_000f, 45f, 0.78f, 1.4f, 0.4f, 0.2f, 5.5f),
            TruckDiesel),
        new("Trolley Line", BusBody.Trolleybus, "Trolleybus (electric)", "Electric pull; the wires keep it to 70 km/h",
            new(12.0f, 3.3f, 2.55f, 2.7f, 5.9f, 0f, 0.5f, 2.05f, 0.34f),
            new(new(63, 81, 181), new(255, 193, 7), new(197, 202, 233), Moquette),
            new(12_800f, 1.1f, 0.38f, 36_000f, 240_000f, Kmh(70f), 80_000f, 40f, 0.78f, 1.3f, 0.4f, 0.2f, 5.0f),
            Motor),
        new("Express Coach", BusBody.Coach, "12 m coach", "Built for the motorway: 100 km/h",
            new(12.4f, 3.6f, 2.55f, 2.65f, 6.1f, 0f, 0.52f, 2.05f, 1.15f),
            new(new(250, 250, 250), new(30, 136, 229), new(236, 239, 241), Leather),
            new(13_000f, 1.2f, 0.38f, 25_000f, 300_000f, Kmh(100f), 85_000f, 38f, 0.8f, 1.1f, 0.35f, 0.45f, 3.8f),
            CoachDiesel),
        new("Heritage", BusBody.Vintage, "Heritage bus, restored", "Light and tight-turning; an old-timer's 80 km/h",
            new(9.4f, 3.2f, 2.4f, 1.3f, 5.0f, 0f, 0.48f, 1.95f, 0.6f),
            new(new(46, 125, 50), new(255, 248, 225), new(255, 248, 225), Tan),
            new(8_000f, 1.05f, 0.45f, 20_000f, 160_000f, Kmh(80f), 58_000f, 45f, 0.76f, 1.35f, 0.35f, 0.15f, 5.0f),
            OldDiesel),
        new("City Tour", BusBody.OpenTop, "Open-top double-decker", "A strong tour engine; leans in bends",
            new(11.2f, 3.65f, 2.55f, 2.5f, 5.75f, 0f, 0.5f, 2.05f, 0.34f),
            new(new(142, 36, 170), new(255, 238, 88), new(106, 27, 154), RedMoquette),
            new(12_800f, 1.36f, 0.37f, 30_000f, 260_000f, Kmh(85f), 85_000f, 40f, 0.78f, 1.25f, 0.4f, 0.2f, 7.0f),
            CityDiesel6),
        new("Sky Shuttle", BusBody.Shuttle, "Airport apron bus", "Wide, the best grip of the big buses; 75 km/h",
            new(13.0f, 3.0f, 2.75f, 2.6f, 6.6f, 0f, 0.5f, 2.3f, 0.3f),
            new(new(144, 164, 174), new(0, 188, 212), new(236, 239, 241), Leather),
            new(12_500f, 1.0f, 0.4f, 30_000f, 240_000f, Kmh(75f), 92_000f, 45f, 0.85f, 1.3f, 0.45f, 0.35f, 5.5f),
            TruckDiesel),
        new("Green Volt", BusBody.Electric, "Battery-electric 12 m bus", "The quickest big bus, with strong brakes",
            new(12.0f, 3.35f, 2.55f, 2.7f, 5.9f, 0f, 0.5f, 2.05f, 0.34f),
            new(new(124, 179, 66), new(27, 94, 32), new(220, 237, 200), Moquette),
            new(13_500f, 1.15f, 0.37f, 40_000f, 290_000f, Kmh(85f), 90_000f, 40f, 0.8f, 1.3f, 0.4f, 0.2f, 5.0f),
            Motor),
        new("Corner Mini", BusBody.Minibus, "7 m minibus", "Nimble and quick; few seats, kept to 90 km/h",
            new(7.4f, 2.8f, 2.1f, 1.0f, 4.3f, 0f, 0.36f, 1.75f, 0.55f),
            new(new(255, 112, 67), new(55, 71, 79), new(255, 204, 188), Leather),
            new(4_800f, 0.85f, 0.47f, 12_500f, 120_000f, Kmh(90f), 36_000f, 40f, 0.85f, 1.5f, 0.35f, 0.3f, 2.6f),
            VanDiesel),
        new("Night Liner", BusBody.Coach, "13.8 m three-axle coach", "Motorway flagship; at 13.8 m it turns wide",
            new(13.8f, 3.8f, 2.55f, 2.7f, 6.6f, 1.4f, 0.52f, 2.05f, 1.2f),
            new(new(38, 50, 56), new(255, 202, 40), new(55, 71, 79), Leather),
            new(17_000f, 1.3f, 0.33f, 40_000f, 380_000f, Kmh(100f), 120_000f, 40f, 0.82f, 1.1f, 0.35f, 0.45f, 4.0f),
            CoachDiesel),
    ];

    /// <summary>Bus 1 to 12.</summary>
    public static BusDesign Design(int bus) => Designs[bus - 1];

    /// <summary>Bus 1 to 12's layout, worked out once.</summary>
    public static BusLayout Layout(int bus) => Layouts[bus - 1];

    /// <summary>Bus 1 to 12's figures as the garage shows them, worked out once.</summary>
    public static BusPerformance Performance(int bus) => Performances[bus - 1];

    /// <summary>
    /// Must stay below Designs, which would otherwise still be null here and stop the class from
    /// initialising. Spreading into an array runs the query once, so callers asking for the same
    /// bus share one layout object.
    /// </summary>
    private static readonly BusLayout[] Layouts = [.. Designs.Select(d => new BusLayout(d))];
    /// <summary>
    /// Must stay below Layouts for the same reason. Building from the layouts instead of the
    /// designs makes the garage's figures rest on the very objects that Layout hands out.
    /// </summary>
    private static readonly BusPerformance[] Performances = [.. Layouts.Select(BusPerformance.Of)];
}
