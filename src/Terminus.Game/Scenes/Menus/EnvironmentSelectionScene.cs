/*
 * Builds the screen on which the arcade road picks day, evening or night. Build puts one
 * EnvironmentHandler on the canvas first, because the cards and the back button name it as the
 * target of their clicks. It then makes a card from each row of Environments, with a picture that
 * SkyPicture paints in that row's colours. A click carries the row's number to the handler, which
 * decides what follows.
 */
using System.Numerics;
using Terminus.Game.Menus;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Menus;

/// <summary>The environment selection of the arcade road: day, evening or night, each a card with its sky.</summary>
public static class EnvironmentSelectionScene
{
    // The numbers the level reads back from enviormentNo.
    private const int Day = 1;
    private const int Evening = 2;
    private const int Night = 3;
    private static readonly Vector2 CardSize = new(340f, 430f);
    private const float CardTop = 180f;
    private const float CardSpacing = 380f;

    private static readonly (int Number, string Name, string Text, Color Face, Color SkyTop, Color SkyBottom, Color Sun)[] Environments =
    [
        (Day, "Day", "Bright sun and busy streets.", new(30, 136, 229), new(30, 136, 229), new(187, 222, 251), new(255, 241, 118)),
        (Evening, "Evening", "Golden light and long shadows.", new(230, 81, 0), new(94, 53, 177), new(255, 167, 38), new(255, 112, 67)),
        (Night, "Night", "Street lamps and headlights.", new(26, 35, 126), new(10, 14, 40), new(48, 63, 159), new(255, 248, 225)),
    ];

    public static void Build(Scene scene)
    {
        var canvas = MenuScreen.Create(scene, "Choose the time of day", "Arcade mode");
        var handler = canvas.AddBehaviour<EnvironmentHandler>();
        for (var i = 0; i < Environments.Length; i++)
        {
            var e = Environments[i];
            // Offsets count from the top centre, so i - 1 gives x = -380, 0 and 380 for the three
            // rows and the middle card sits on the centre line; another row count needs another
            // centring.
            MenuScreen.Card(canvas, e.Name + "Button", e.Name, e.Text, IconNames.Star, e.Face, new Vector2(0.5f, 0f), CardSize,
                new Vector2((i - 1) * CardSpacing, CardTop), handler, nameof(EnvironmentHandler.EnvironmentButtonClicked), OperationArg.Of(e.Number),
                SkyPicture(e.SkyTop, e.SkyBottom, e.Sun, e.Number == Night));
        }
        MenuButton.Back(canvas, handler, nameof(EnvironmentHandler.BackButtonClicked));
    }

    /// <summary>A small street under that sky, for the card's picture.</summary>
    private static Texture SkyPicture(Color top, Color bottom, Color sun, bool night)
    {
        var t = new Texture(320, 200);
        for (var y = 0; y < 150; y++) t.FillRect(0, y, t.Width, 1, Color.Lerp(top, bottom, y / 150f));
        // Green above 200 tells day from evening: day's sun has 241 and stands high at y = 40,
        // evening's has 112 and sinks to 62.
        t.FillCircle(240, night ? 50 : sun.G > 200 ? 40 : 62, night ? 26 : 30, sun);
        // The fixed seed paints the same skyline on each build. Only night draws extra numbers,
        // for its lit windows, so its later buildings can differ in height from day's.
        var random = new Random(9);
        for (var x = 0; x < t.Width; x += 52)
        {
            var h = 50 + random.Next(60);
            var c = night ? new Color(38, 50, 56) : new Color(120, 144, 156);
            t.FillRect(x, 150 - h, 46, h, c);
            for (var wy = 150 - h + 8; wy < 140; wy += 16)
                for (var wx = x + 6; wx < x + 40; wx += 12)
                    t.FillRect(wx, wy, 7, 9, night && random.NextDouble() < 0.6 ? new Color(255, 224, 130) : c.Shade(0.3f));
        }
        t.FillRect(0, 150, t.Width, 50, new Color(55, 71, 79));
        for (var x = 8; x < t.Width; x += 40) t.FillRect(x, 173, 22, 4, Color.White);
        t.Apply();
        return t;
    }
}
