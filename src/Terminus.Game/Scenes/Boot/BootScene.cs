/*
 * Puts together the start-up screen in one pass of Build, which keeps nothing afterwards. Plain
 * objects carrying behaviours are made first, then a canvas whose pieces are added from back to
 * front: sky, road, titles, bus, loading ring. Pieces are placed by an anchor, a fraction of the
 * parent's size, plus an offset whose y grows downwards, so a negative y lifts a piece from the
 * bottom edge. The code here only sets things up; the movement is left to the rotation behaviours
 * attached to the wheels and the ring.
 */
using System.Numerics;
using Terminus.Game.Ads;
using Terminus.Game.Core;
using Terminus.Game.Menus;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Boot;

/// <summary>The first scene of the build: the ad service, the boot screen with a bus whose wheels turn, and a loading ring.</summary>
public static class BootScene
{
    private static readonly Color Sky = new(33, 150, 243);
    private static readonly Color Road = new(55, 71, 79);
    private static readonly Color Livery = new(255, 193, 7);
    private static readonly Color Stripe = new(229, 57, 53);
    private static readonly Color Glass = new(187, 222, 251);
    private static readonly Color Tyre = new(33, 33, 33);
    private static readonly Vector2 BusSize = new(520f, 170f);
    private const float WheelSize = 92f;

    public static void Build(Scene scene)
    {
        // The ad service comes first so that it exists before anything asks it for ads.
        scene.CreateObject("AdsService").AddBehaviour<AdsPluginScript>();
        scene.CreateObject("Splash").AddBehaviour<Splash>();
        scene.CreateObject("Preferences").AddBehaviour<StoredPreferences>(p => p.ApplyWindowMode = true);
        // The main menu's slide pictures are painted while this screen waits.
        SlidePictures.PaintAhead();

        var canvas = ScreenCanvas.Create(scene);
        canvas.UiFill("Sky").WithImage(Sky);
        // Three times 1280 wide, so the centred strip still reaches both sides of a canvas up to
        // 3840 across.
        canvas.UiChild("Road", new Vector2(0.5f, 1f), new Vector2(1280f * 3f, 190f)).WithImage(Road);
        canvas.UiChild("Title", new Vector2(0.5f, 0f), new Vector2(900f, 120f), new Vector2(0f, 60f))
            .WithLabel("TERMINUS", 104f, Color.White, bold: true);
        canvas.UiChild("Subtitle", new Vector2(0.5f, 0f), new Vector2(900f, 44f), new Vector2(0f, 180f))
            .WithLabel("City Bus Driver", 36f, new Color(255, 236, 179));

        var bus = canvas.UiChild("Bus", new Vector2(0.5f, 1f), BusSize, new Vector2(0f, -150f));
        bus.WithImage(Livery, Sprite.Rounded(26f));
        bus.UiChild("Stripe", new Vector2(0.5f, 1f), new Vector2(BusSize.X, 26f), new Vector2(0f, -30f)).WithImage(Stripe);
        // A step of 86 with windows 72 wide leaves 14 between them: the x offsets are 24, 110, 196
        // and 282.
        for (var i = 0; i < 4; i++)
            bus.UiChild("Window" + i, new Vector2(0f, 0f), new Vector2(72f, 58f), new Vector2(24f + i * 86f, 22f)).WithImage(Glass, Sprite.Rounded(8f));
        bus.UiChild("Windscreen", new Vector2(1f, 0f), new Vector2(40f, 86f), new Vector2(-12f, 22f)).WithImage(Glass, Sprite.Rounded(8f));
        bus.UiChild("Door", new Vector2(1f, 0f), new Vector2(46f, 120f), new Vector2(-94f, 22f)).WithImage(new Color(144, 202, 249), Sprite.Rounded(6f));
        Wheel(bus, "WheelRear", 0.2f);
        Wheel(bus, "WheelFront", 0.8f);

        var loading = canvas.UiChild("Loading", new Vector2(0.5f, 1f), new Vector2(56f, 56f), new Vector2(-70f, -50f));
        loading.WithImage(new Color(255, 255, 255, 90), Sprite.Ring(8f));
        // A plain ring looks the same at every angle, so this off-centre dot makes the turning
        // visible; as a child of the ring it is carried round with it.
        loading.UiChild("LoadingArc", new Vector2(0.5f, 0f), new Vector2(14f, 14f), new Vector2(0f, 0f)).WithImage(Color.White, Sprite.Circle);
        loading.AddBehaviour<SplashRotationAntiClockWise>();
        // The ring spans x -98 to -42 about the centre and this box starts at -40, so left-aligned
        // text begins right beside it.
        canvas.UiChild("LoadingText", new Vector2(0.5f, 1f), new Vector2(200f, 56f), new Vector2(60f, -50f))
            .WithLabel("Loading…", 30f, Color.White, TextAlignment.Left);
    }

    /// <summary>
    /// The along value is a fraction of the bus's width: 0.2 and 0.8 of 520 put the wheels at 104
    /// and 416.
    /// </summary>
    private static void Wheel(GameObject bus, string name, float along)
    {
        var wheel = bus.UiChild(name, new Vector2(along, 1f), new Vector2(WheelSize, WheelSize), new Vector2(0f, WheelSize * 0.45f));
        // The pivot must be the middle, or the wheel would swing round another point instead of
        // spinning on its hub.
        wheel.GetBehaviour<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        wheel.WithImage(Tyre, Sprite.Circle);
        wheel.UiFill("Rim", 20f).WithImage(new Color(189, 189, 189), Sprite.Circle);
        for (var i = 0; i < 3; i++)
        {
            // Each bar is centred on the hub and reaches both ways, so three bars at 0, 60 and 120
            // degrees look like six spokes.
            var spoke = wheel.UiChild("Spoke" + i, new Vector2(0.5f, 0.5f), new Vector2(8f, WheelSize - 44f));
            spoke.WithImage(new Color(97, 97, 97));
            spoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3f);
        }
        wheel.AddBehaviour<SplashRotationClockWise>();
    }
}
