using System.Numerics;
using Terminus.Game.Ads;
using Terminus.Game.Core;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes;

/// <summary>The first scene of the build: the boot screen and its two turning wheels.</summary>
public static class BootScene
{
    private static readonly Vector3 LeftWheel = new(-1.6f, 0f, 0f);
    private static readonly Vector3 RightWheel = new(1.6f, 0f, 0f);

    public static void Build(Scene scene)
    {
        // The ad service comes first so that it exists before anything asks it for ads.
        scene.CreateObject("AdsService").AddBehaviour<AdsPluginScript>();
        scene.CreateObject("Splash").AddBehaviour<Splash>();
        scene.CreateObject("WheelLeft").AddBehaviour<SplashRotationClockWise>().Transform.LocalPosition = LeftWheel;
        scene.CreateObject("WheelRight").AddBehaviour<SplashRotationAntiClockWise>().Transform.LocalPosition = RightWheel;
    }
}
