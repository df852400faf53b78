/*
 * Assembles a fixed scene that exercises the renderer: roads and ground, a row of shapes, a bus on
 * a turntable, see-through and glowing objects, a city and an icon panel. Build sets up light,
 * camera and screenshots, then calls one method per group; the groups share no state and meet only
 * in world coordinates, so moving one can make it overlap another. Most solid pieces come from
 * Shape, which makes a new object and material each time.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving;

/// <summary>
/// A scene for looking at the renderer: every mesh shape in a row, a turning bus-like body with a blob
/// shadow, lamps and flares, 3D text, a see-through zone, and a city of about two thousand static
/// shapes under daylight and fog. F saves a screenshot.
/// </summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    private static readonly Color Asphalt = new(62, 66, 74);
    private static readonly Color Grass = new(112, 170, 92);
    /// <summary>
    /// ShapeRow walks through these in order and City picks from them at random, so changing the
    /// count recolours both.
    /// </summary>
    private static readonly Color[] Palette =
    [
        new(231, 76, 60), new(241, 196, 15), new(46, 204, 113), new(52, 152, 219),
        new(155, 89, 182), new(230, 126, 34), new(26, 188, 156), new(236, 240, 241),
    ];

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>(l =>
        {
            l.FogStart = 60f;
            l.FogEnd = 260f;
        });
        var camera = scene.CreateObject(Camera.MainCameraName);
        camera.AddBehaviour<Camera>(c => c.FieldOfView = 55f);
        camera.Transform.LocalPosition = new Vector3(3f, 9f, 17f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 0f));
        scene.CreateObject("Screenshots").AddBehaviour<ScreenShotScript>(s => s.resolutionX = 2);

        Shape(scene, "Ground", MeshShape.Plane, new Vector3(0, 0, 0), new Vector3(600, 0, 600), Grass, isStatic: true);
        // Ground, road, crossing road and lane marks have their tops at 0, 0.04, 0.045 and 0.06.
        // The small differences keep overlapping surfaces from sharing a plane and flickering.
        Shape(scene, "Road", MeshShape.Box, new Vector3(0, 0.02f, 0), new Vector3(10, 0.04f, 600), Asphalt, isStatic: true);
        Shape(scene, "CrossRoad", MeshShape.Box, new Vector3(0, 0.025f, 0), new Vector3(600, 0.04f, 10), Asphalt, isStatic: true);
        // Marks are 2.5 long and 6 apart, so gaps are 3.5; the last one stands at z 286.
        for (var z = -290; z < 290; z += 6)
            Shape(scene, "LaneMark", MeshShape.Box, new Vector3(0, 0.05f, z), new Vector3(0.25f, 0.02f, 2.5f), Color.White, isStatic: true);

        ShapeRow(scene);
        TurningBus(scene);
        Zone(scene);
        City(scene);

        IconStrip(scene);

        var title = scene.CreateObject("Title");
        title.Transform.LocalPosition = new Vector3(0, 4.6f, -1.5f);
        title.AddBehaviour<Text3D>(t =>
        {
            t.Text = "Terminus render check";
            t.Height = 0.9f;
            t.Color = new Color(255, 255, 255);
            t.Billboard = true;
        });
    }

    private static void ShapeRow(Scene scene)
    {
        // Takes the shapes from the enum itself, so a new member joins the row with the default
        // size.
        var shapes = Enum.GetValues<MeshShape>();
        for (var i = 0; i < shapes.Length; i++)
        {
            // Centres the row on x = 0 for any count: five shapes would stand at -5.2, -2.6, 0,
            // 2.6 and 5.2.
            var x = (i - (shapes.Length - 1) / 2f) * 2.6f;
            var size = shapes[i] switch
            {
                MeshShape.Plane => new Vector3(1.8f, 0, 1.8f),
                MeshShape.Torus => new Vector3(1.8f, 0.45f, 1.8f),
                MeshShape.Capsule => new Vector3(1f, 2f, 1f),
                MeshShape.RoundedBox => new Vector3(1.6f, 1.3f, 1.9f),
                _ => new Vector3(1.6f),
            };
            // Lifts a shape by half its height so it rests at 0.06, level with the lane marks: a
            // 1.6 high one is centred at 0.86. The torus is tilted below, so half its flat height
            // would be too low and it gets 1.
            var y = shapes[i] == MeshShape.Plane ? 0.06f : size.Y / 2f + 0.06f;
            if (shapes[i] == MeshShape.Torus) y = 1f;
            // Even places are static and odd ones are not, so both kinds are seen side by side.
            var obj = Shape(scene, shapes[i].ToString(), shapes[i], new Vector3(x, y, -4f), size, Palette[i % Palette.Length], isStatic: i % 2 == 0);
            if (shapes[i] == MeshShape.Torus) obj.Transform.LocalEulerAngles = new Vector3(0, 0, 70);
            var label = scene.CreateObject(shapes[i] + "Label");
            label.Transform.LocalPosition = new Vector3(x, 0.5f, -2.6f);
            label.Transform.LocalEulerAngles = new Vector3(0, 0, 0);
            // The lambda reads the loop variable itself, so it relies on AddBehaviour running it
            // at once; after the loop, i would be past the end of the array.
            label.AddBehaviour<Text3D>(t => { t.Text = shapes[i].ToString(); t.Height = 0.32f; t.Color = new Color(30, 30, 40); });
        }
    }

    /// <summary>
    /// Parts hang in a chain, turntable to bus to windows, wheels and lights, so their positions
    /// are local and turning the table carries them all.
    /// </summary>
    private static void TurningBus(Scene scene)
    {
        var table = scene.CreateObject("TurnTable");
        table.Transform.LocalPosition = new Vector3(0, 0, 3.5f);
        table.AddBehaviour<RenderCheckTurnTable>();
        var bus = scene.CreateObject("Bus", table.Transform);
        bus.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        bus.AddBehaviour<MeshRenderer>(r => { r.Shape = MeshShape.RoundedBox; r.Size = new Vector3(2.4f, 2.2f, 7f); r.Material = new Material(new Color(250, 190, 40)); });
        bus.AddBehaviour<BlobShadow>(s => { s.Width = 3.6f; s.Length = 8.6f; s.Opacity = 0.55f; });
        var windows = scene.CreateObject("Windows", bus.Transform);
        windows.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        // Slightly wider than the body, 2.46 against 2.4, so the glass stands out 0.03 on each
        // side; it is shorter, so the ends stay hidden inside.
        windows.AddBehaviour<MeshRenderer>(r => { r.Shape = MeshShape.RoundedBox; r.Size = new Vector3(2.46f, 0.6f, 6.4f); r.Material = new Material(new Color(40, 60, 80), new Color(30, 60, 90)); });
        // Runs twice, with side at -1 and 1, to mirror each part across the bus.
        for (var side = -1; side <= 1; side += 2)
        {
            var wheel = scene.CreateObject("Wheel", bus.Transform);
            wheel.Transform.LocalPosition = new Vector3(side * 1.1f, -1f, -2.2f);
            // The cylinder's axis is upright by default; a quarter turn about Z lays it across the
            // bus as an axle.
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            wheel.AddBehaviour<MeshRenderer>(r => { r.Shape = MeshShape.Cylinder; r.Size = new Vector3(1f, 0.4f, 1f); r.Material = new Material(new Color(30, 30, 30)); });
            var back = scene.CreateObject("Wheel", bus.Transform);
            back.Transform.LocalPosition = new Vector3(side * 1.1f, -1f, 2.2f);
            back.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            back.AddBehaviour<MeshRenderer>(r => { r.Shape = MeshShape.Cylinder; r.Size = new Vector3(1f, 0.4f, 1f); r.Material = new Material(new Color(30, 30, 30)); });
            var head = scene.CreateObject("HeadLight", bus.Transform);
            // The body ends at 3.5 from its centre, so 3.55 puts the flare just outside the face
            // instead of within it.
            head.Transform.LocalPosition = new Vector3(side * 0.8f, -0.5f, -3.55f);
            head.AddBehaviour<LightFlare>(f => { f.Color = new Color(255, 244, 200); f.Size = 0.9f; f.Brightness = 1.4f; });
            var tail = scene.CreateObject("TailLight", bus.Transform);
            tail.Transform.LocalPosition = new Vector3(side * 0.9f, -0.5f, 3.55f);
            tail.AddBehaviour<LightFlare>(f => { f.Color = new Color(255, 40, 30); f.Size = 0.6f; });
        }
    }

    private static void Zone(Scene scene)
    {
        Shape(scene, "Zone", MeshShape.Box, new Vector3(-7f, 1f, 4f), new Vector3(3f, 2f, 3f), new Color(60, 200, 255, 90), isStatic: true)
            .GetBehaviour<MeshRenderer>()!.Material.Unlit = true;
        var arrow = Shape(scene, "GuideArrow", MeshShape.Wedge, new Vector3(7f, 0.6f, 4f), new Vector3(1.5f, 1f, 2.4f), new Color(255, 220, 0), isStatic: false);
        arrow.GetBehaviour<MeshRenderer>()!.Material.Unlit = true;
        var lamp = Shape(scene, "LampPost", MeshShape.Cylinder, new Vector3(5.6f, 2f, -0.5f), new Vector3(0.2f, 4f, 0.2f), new Color(80, 80, 90), isStatic: true);
        var bulb = scene.CreateObject("LampGlow", lamp.Transform);
        // Local to the post, whose centre is at height 2, so the glow sits at 4.1, just above the
        // top.
        bulb.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        bulb.AddBehaviour<LightFlare>(f => { f.Color = new Color(255, 210, 120); f.Size = 1.2f; });
    }

    /// <summary>Every icon on a rounded panel over the world, with a radial gauge and a filling bar.</summary>
    private static void IconStrip(Scene scene)
    {
        var canvas = ScreenCanvas.Create(scene, "IconCanvas");
        var panel = canvas.UiChild("IconPanel", new Vector2(0.5f, 1f), new Vector2(1240f, 150f), new Vector2(0f, -12f));
        panel.WithImage(new Color(20, 28, 40, 200), Sprite.Rounded(22f));
        var names = IconNames.All;
        // Goes one past the list on purpose: the extra cell asks for an icon called "unknown" and
        // tints it amber, to show what such a name draws.
        for (var i = 0; i <= names.Count; i++)
        {
            var name = i < names.Count ? names[i] : "unknown";
            // Seventeen columns end at 1034, clear of the bar and gauge at the right. Two rows fit
            // the 150 high panel, so there is room for 33 names and the extra cell.
            var column = i % 17;
            var row = i / 17;
            var icon = panel.UiChild("Icon-" + name, new Vector2(0f, 0f), new Vector2(46f, 46f), new Vector2(28f + column * 60f, 18f + row * 64f));
            icon.WithImage(i < names.Count ? Color.White : new Color(255, 193, 7), Sprite.Icon(name));
        }
        var gauge = panel.UiChild("Gauge", new Vector2(1f, 0.5f), new Vector2(110f, 110f), new Vector2(-20f, 0f));
        gauge.WithImage(new Color(255, 255, 255, 60), Sprite.Ring(16f));
        var fill = gauge.UiFill("GaugeFill").WithImage(new Color(0, 200, 83), Sprite.Ring(16f));
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0.68f;
        var bar = panel.UiChild("Bar", new Vector2(1f, 0.5f), new Vector2(16f, 110f), new Vector2(-140f, 0f));
        bar.WithImage(new Color(255, 255, 255, 60), Sprite.Rounded(8f));
        var barFill = bar.UiFill("BarFill").WithImage(new Color(255, 193, 7), Sprite.Rounded(8f));
        barFill.FillMethod = FillMethod.Vertical;
        barFill.FillOrigin = FillOrigin.Bottom;
        barFill.FillAmount = 0.4f;
    }

    /// <summary>Blocks of buildings with roofs and lit window bands, all static: a test of merged scenery.</summary>
    private static void City(Scene scene)
    {
        // A fixed seed gives the same city on each run, so pictures can be compared. Height, width
        // and colour are drawn in that order; another draw in between would change the buildings
        // after it.
        var random = new Random(7);
        const int blocks = 17;
        const float spacing = 16f;
        for (var bx = -blocks; bx <= blocks; bx++)
            for (var bz = -blocks; bz <= blocks; bz++)
            {
                if (Math.Abs(bx) < 2 && Math.Abs(bz) < 2) continue;
                // Keeps the two road lines free. The remaining 1152 plots carry two shapes each,
                // 2304 in all. The nearest building is centred 16 out and at most 12 wide, so it
                // stays 5 clear of the road's edge.
                if (bx == 0 || bz == 0) continue;
                var h = 6f + (float)random.NextDouble() * 22f;
                var w = 8f + (float)random.NextDouble() * 4f;
                var at = new Vector3(bx * spacing, h / 2f, bz * spacing);
                var colour = Palette[random.Next(Palette.Length)].Shade(-0.15f);
                Shape(scene, "Building", MeshShape.Box, at, new Vector3(w, h, w), colour, isStatic: true);
                // The band is 0.1 wider than the building, so it shows on the two X sides, while
                // its smaller depth stays inside. A building 20 high has it from 7 to 17.
                Shape(scene, "Windows", MeshShape.Box, at + new Vector3(0, h * 0.1f, 0), new Vector3(w + 0.1f, h * 0.5f, w * 0.7f), new Color(50, 70, 95), isStatic: true);
            }
    }

    /// <summary>
    /// The position is the shape's centre, so standing pieces pass half their height as Y. The
    /// object is returned for callers that tilt it, hang a child on it or change its material.
    /// </summary>
    private static GameObject Shape(Scene scene, string name, MeshShape shape, Vector3 at, Vector3 size, Color color, bool isStatic)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.AddBehaviour<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Material = new Material(color);
            r.IsStatic = isStatic;
        });
        return obj;
    }
}
