/*
 * Checks that a key press drives the bus in the same frame it arrives, not one frame later. The
 * test starts the level by script, registers a probe that runs ahead of each physics step, presses
 * a key between frames and runs a single frame. The probe's notes of frame number and throttle are
 * then held against the expected frame.
 */
using Terminus.Game.Vehicle;
using Terminus.Platform.Input;
using Terminus.Platform.Physics;
using Terminus.Tests.Game.Core;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Vehicle;

public sealed class InputLatencyTests
{
    [Theory]
    [InlineData(0.021f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void A_key_that_goes_down_reaches_the_wheels_in_the_physics_steps_of_the_same_frame(float frameTime)
    {
        using var game = new GameRun(scene: LevelScripts.Level);
        game.Play(LevelScripts.Start + "wait 1");
        var bus = game.Any<VehicleStandardInput>().target!;
        var probe = new ThrottleProbe(bus);
        PhysicsWorld.Of(game.Runtime).AddPreStep(probe);

        // Frame N, long enough to hold at least one physics step.
        game.Runtime.Devices.PressKey(Key.Up);
        // Read before RunFrame, so the frame about to run is one higher.
        var frame = game.Runtime.Clock.FrameCount + 1;
        game.Runtime.RunFrame(frameTime);

        // Assert.All passes on an empty list, so without this a frame with no physics step would
        // prove nothing.
        Assert.NotEmpty(probe.Steps);
        Assert.All(probe.Steps, s => Assert.Equal(frame, s.Frame));
        Assert.All(probe.Steps, s => Assert.True(s.Throttle > 0f, $"throttle {s.Throttle} in a physics step of the key's frame"));
    }

    private sealed class ThrottleProbe(Terminus.Platform.Vehicles.VehicleController bus) : IPhysicsPreStep
    {
        public List<(long Frame, float Throttle)> Steps { get; } = new();

        public void BeforeSimulation(PhysicsWorld world, float dt) => Steps.Add((bus.Runtime.Clock.FrameCount, bus.throttleInput));
    }
}
