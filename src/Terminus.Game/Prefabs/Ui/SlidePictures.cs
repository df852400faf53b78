/*
 * Paints the four menu pictures and keeps each one for the life of the process. PaintAhead forces
 * the lazy entries on a pool thread, and Picture reads the same entries, so an early caller either
 * paints one itself or waits for the worker, and no entry is painted twice. Paint goes round that
 * cache and makes a new texture on each call. Each scene is painted back to front with
 * PicturePainter's help and ends with Apply.
 */
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The main menu's four slideshow pictures, painted from the game's buses and levels.</summary>
public static class SlidePictures
{
    /// <summary>
    /// The scenes place most things by literal pixel positions that suit 640 by 360, so a change of
    /// size here does not move them.
    /// </summary>
    public const int Width = 640;
    public const int Height = 360;

    private static readonly Color[] DayTown = [new(255, 204, 128), new(239, 154, 154), new(144, 202, 249), new(197, 225, 165), new(206, 147, 216)];
    private static readonly Color[] NightTown = [new(40, 53, 147), new(49, 27, 146), new(38, 50, 56), new(13, 71, 161)];

    /// <summary>
    /// Kept in the order of Paint's cases: the caption at index 0 belongs to picture 1.
    /// </summary>
    public static readonly IReadOnlyList<string> Captions = ["Drive the city routes", "Twelve buses in the garage", "Night service", "Stunt courses"];

    // Painting the four takes some 20 ms: they are painted once a run, on a worker while the boot screen
    // waits (PaintAhead), and shared by every visit to the menu.
    private static readonly Lazy<Texture>[] Painted =
        [new(() => Paint(1)), new(() => Paint(2)), new(() => Paint(3)), new(() => Paint(4))];

    /// <summary>Starts painting the pictures on a worker; the menu then takes them ready (or waits for the last strokes).</summary>
    public static void PaintAhead() => Task.Run(() =>
    {
        // If one painting throws, the loop ends and the dropped task hides the error here, but the
        // Lazy stores it and throws it again whenever Picture asks for that entry.
        foreach (var picture in Painted) _ = picture.Value;
    });

    /// <summary>Picture 1 to 4, painted on first use.</summary>
    public static Texture Picture(int picture) => Painted[Math.Clamp(picture, 1, Painted.Length) - 1].Value;

    /// <summary>
    /// Any number other than 1 to 3 paints the stunts, whereas Picture clamps first: 0 gives the
    /// stunts here but the city route there.
    /// </summary>
    public static Texture Paint(int picture) => picture switch
    {
        1 => CityRoute(),
        2 => Garage(),
        3 => NightService(),
        _ => Stunts(),
    };

    private static Texture CityRoute()
    {
        var t = new Texture(Width, Height);
        // The sky's end, the buildings' ground and the road's top are all 250 and must move
        // together, or a gap or overlap appears.
        PicturePainter.Sky(t, new Color(30, 136, 229), new Color(187, 222, 251), 250);
        t.FillCircle(540, 70, 34, new Color(255, 241, 118));
        PicturePainter.Buildings(t, 250, 3, DayTown, night: false);
        PicturePainter.Road(t, 250, new Color(69, 90, 100));
        var first = BusCatalogue.Design(1);
        PicturePainter.Bus(t, 150, 330, 300, first.Livery, first.Accent);
        // A bus stop with a waiting passenger.
        t.FillRect(500, 200, 6, 60, new Color(96, 125, 139));
        t.FillRect(480, 190, 46, 16, new Color(30, 136, 229));
        t.FillCircle(540, 226, 8, new Color(255, 204, 128));
        t.FillRect(533, 234, 14, 26, new Color(233, 30, 99));
        t.Apply();
        return t;
    }

    private static Texture Garage()
    {
        var t = new Texture(Width, Height);
        PicturePainter.Sky(t, new Color(69, 90, 100), new Color(144, 164, 174), 240);
        for (var x = 0; x < Width; x += 80) t.FillRect(x, 0, 6, 240, new Color(55, 71, 79));
        t.FillRect(0, 240, Width, Height - 240, new Color(96, 125, 139));
        // The floor lines fall at 150, 310, 470 and 630; the buses come later and cover the parts
        // they stand over.
        for (var x = 0; x < Width; x += 160) t.FillRect(x + 150, 240, 6, Height - 240, new Color(255, 235, 59));
        var deck = BusCatalogue.Design(3);
        var coach = BusCatalogue.Design(6);
        var metro = BusCatalogue.Design(2);
        PicturePainter.Bus(t, 20, 300, 190, deck.Livery, deck.Accent, decks: 2);
        PicturePainter.Bus(t, 225, 300, 200, coach.Livery, coach.Accent);
        PicturePainter.Bus(t, 440, 300, 190, metro.Livery, metro.Accent, threeAxles: true);
        t.Apply();
        return t;
    }

    private static Texture NightService()
    {
        var t = new Texture(Width, Height);
        PicturePainter.Sky(t, new Color(10, 14, 40), new Color(40, 53, 147), 250);
        t.FillCircle(90, 60, 24, new Color(255, 248, 225));
        // A slightly smaller disc in a dark, sky-like colour, shifted up and right, covers most of
        // the bright one and leaves a crescent.
        t.FillCircle(100, 54, 22, new Color(14, 20, 52));
        // The fixed seed gives the same stars each time. They are painted before the buildings,
        // which hide those behind them.
        var stars = new Random(5);
        for (var i = 0; i < 40; i++) t.FillRect(stars.Next(Width), stars.Next(150), 2, 2, Color.White);
        PicturePainter.Buildings(t, 250, 11, NightTown, night: true);
        PicturePainter.Road(t, 250, new Color(38, 50, 56));
        for (var x = 60; x < Width; x += 200)
        {
            t.FillRect(x, 170, 5, 80, new Color(84, 110, 122));
            PicturePainter.Glow(t, x + 2, 168, 18, new Color(255, 213, 79));
        }
        var liner = BusCatalogue.Design(12);
        PicturePainter.Bus(t, 160, 330, 300, liner.Livery, liner.Accent, lit: true);
        // Centred on the front lamp: the bus ends at 160 + 300 = 460 and its lamp spans 296 to
        // 304, so 300 is its middle.
        PicturePainter.Glow(t, 462, 300, 22, new Color(255, 244, 200));
        t.Apply();
        return t;
    }

    private static Texture Stunts()
    {
        var t = new Texture(Width, Height);
        PicturePainter.Sky(t, new Color(251, 140, 0), new Color(255, 224, 178), 270);
        t.FillRect(0, 270, Width, Height - 270, new Color(124, 179, 66));
        // The ramp, a ring of fire and a bus in the air between them.
        for (var i = 0; i < 120; i++) t.FillRect(60 + i, 270 - i * 5 / 6, 1, i * 5 / 6, new Color(121, 85, 72));
        // A step of 3 degrees sets 120 discs of radius 7 at most about 5 pixels apart, so they
        // merge into one unbroken oval.
        for (var a = 0; a < 360; a += 3)
        {
            var r = a * MathF.PI / 180f;
            t.FillCircle(470 + MathF.Cos(r) * 70, 150 + MathF.Sin(r) * 90, 7, new Color(255, 87, 34));
        }
        var tour = BusCatalogue.Design(8);
        // The wheels rest on 190 while the grass starts at 270, which puts the bus 80 pixels in
        // the air.
        PicturePainter.Bus(t, 250, 190, 180, tour.Livery, tour.Accent);
        // Each block starts 12 higher and is 12 taller than the last, so all five end at 270, on
        // the grass: 230 + 40 for the first, 182 + 88 for the last.
        for (var i = 0; i < 5; i++) t.FillRect(560 + i * 14, 230 - i * 12, 12, 40 + i * 12, new Color(141, 110, 99));
        t.Apply();
        return t;
    }
}
