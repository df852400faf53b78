using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Guides;

/// <summary>Puts things where a test needs them in a running level: the bus, a crate, and reads what the screen shows.</summary>
internal static class GuideFixture
{
    public const string Start = "frames 1\nclick OkButtonClicked\nframes 1\n";
    private const float RideHeight = 1.1f;

    public static GameObject Named(GameRun game, string name) => game.Runtime.ActiveScene.FindIncludingHidden(name)!;

    public static VehicleController Bus(GameRun game) => game.Any<VehicleStandardInput>().target!;

    /// <summary>The bus set down at rest on a ground point, heading from −Z in degrees.</summary>
    public static void PutBus(GameRun game, Vector3 ground, float yawDegrees)
    {
        var bus = Bus(game);
        bus.Transform.SetPositionAndRotation(ground + new Vector3(0f, RideHeight, 0f), EulerAngles.Yaw(yawDegrees));
        bus.Body!.Velocity = Vector3.Zero;
        bus.Body.AngularVelocity = Vector3.Zero;
        bus.Body.SetAwake(true);
    }

    public static string Text(GameRun game, string name) => Named(game, name).GetBehaviour<IHasText>()!.Text;
}
