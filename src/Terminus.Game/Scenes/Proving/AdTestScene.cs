using System.Numerics;
using Terminus.Game.Ads;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving;

/// <summary>The ad test screen: the immediate-mode grid of ad operations and a button for the medium rectangle.</summary>
public static class AdTestScene
{
    public const string Name = "AdTest";
    private static readonly Color Backdrop = new(38, 50, 56);

    public static void Build(Scene scene)
    {
        // Started on its own (--scene AdTest) the screen brings the ad service; after boot the kept one wins.
        scene.CreateObject("AdsService").AddBehaviour<AdsPluginScript>();
        var canvas = ScreenCanvas.Create(scene);
        canvas.UiFill("Backdrop").WithImage(Backdrop);
        var demo = scene.CreateObject("AdTestScreen").AddBehaviour<DemoScene>();
        var rectangleButton = canvas.UiChild("ShowRectangleButton", new Vector2(1f, 1f), new Vector2(260f, 70f), new Vector2(-30f, -30f));
        rectangleButton.WithImage(new Color(30, 136, 229), Sprite.Rounded(14f));
        rectangleButton.AddText("ShowRectangleText", "Show Rectangle", 24f, Color.White, bold: true);
        rectangleButton.WithButton(demo, nameof(DemoScene.ShowRectangleAd));
    }
}
