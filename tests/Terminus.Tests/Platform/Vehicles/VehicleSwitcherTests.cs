/*
 * Checks how VehicleSwitcher hands control between the bus and the traffic car, and how a
 * VehicleController behaves when held, reset, kinematic or without its wheel colliders. The tests
 * run in the full test-drive scene, which TestDrive has already stepped until the bus rests on its
 * springs, so the starting selection has been made before the first assertion.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;

namespace Terminus.Tests.Platform.Vehicles;

public class VehicleSwitcherTests
{
    /// <summary>
    /// Does nothing itself; only its Enabled flag is watched, to see whether the switcher turns
    /// driving parts on and off.
    /// </summary>
    private sealed class DrivingPart : Behaviour;

    [Fact]
    public void At_the_start_the_default_vehicle_is_driven_and_every_other_one_held_with_its_parts_off()
    {
        using var drive = new TestDrive();
        var scene = drive.Runtime.ActiveScene;
        var switcher = scene.FindShownOfType<VehicleSwitcher>()!;
        var car = scene.FindShown("TrafficCar")!.GetBehaviour<VehicleController>()!;
        var camera = scene.FindShownOfType<VehicleCamera>()!;

        Assert.Same(drive.Bus, switcher.Selected);
        Assert.False(drive.Bus.IsHeld);
        Assert.True(car.IsHeld);
        // Holding a vehicle leaves it with no throttle and full brake.
        Assert.Equal((0f, 1f), (car.throttleInput, car.brakeInput));
        Assert.Same(drive.Bus.Transform.Find("CameraTarget"), camera.target);
        Assert.Same(drive.Bus.Transform.Find("DriverView"), camera.driverAnchor);

        // A held vehicle ignores what it is told to do.
        car.throttleInput = 1f;
        drive.Steps(100);
        Assert.InRange(car.ForwardSpeed, -0.05f, 0.05f);
        Assert.True(car.Body!.IsSleeping, "a parked vehicle at rest should be left asleep");
    }

    [Fact]
    public void Selecting_another_vehicle_swaps_the_driving_parts_the_hold_and_the_camera()
    {
        using var drive = new TestDrive();
        var scene = drive.Runtime.ActiveScene;
        var switcher = scene.FindShownOfType<VehicleSwitcher>()!;
        var car = scene.FindShown("TrafficCar")!.GetBehaviour<VehicleController>()!;
        // The parts join after the starting selection has been applied, so it is SelectVehicle
        // below that has to turn the bus's part off.
        var busPart = drive.Bus.GameObject.AddBehaviour<DrivingPart>();
        var carPart = car.GameObject.AddBehaviour<DrivingPart>();
        drive.Bus.drivingParts.Add(busPart);
        car.drivingParts.Add(carPart);

        switcher.SelectVehicle(1);
        Assert.True(drive.Bus.IsHeld);
        Assert.False(busPart.Enabled);
        Assert.False(car.IsHeld);
        Assert.True(carPart.Enabled);
        Assert.Same(car.Transform.Find("CameraTarget"), scene.FindShownOfType<VehicleCamera>()!.target);

        // Speed gained from the throttle shows that the hold is really lifted, not just the flag.
        car.throttleInput = 1f;
        drive.Steps(150);
        Assert.True(car.ForwardSpeed > 3f, $"car at {car.ForwardSpeed} m/s");

        switcher.SelectVehicle(7); // not in the list: nothing changes
        Assert.Same(car, switcher.Selected);
    }

    [Fact]
    public void Reset_puts_the_vehicle_upright_on_its_heading_lifted_and_stopped()
    {
        using var drive = new TestDrive();
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // The roll of 1.4 rad, about 80°, is applied first and about the vehicle's own forward
        // axis, so it tips the bus over without changing its heading.
        drive.Bus.Transform.Rotation = heading * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.4f); // on its side
        drive.Body.Velocity = new Vector3(3, 0, 0);
        drive.Steps(1);
        // Read after the step, because the bus moves during it; the reset is then checked with no
        // step between.
        var before = drive.Position;
        drive.Bus.ResetVehicle();
        Assert.Equal(Vector3.Zero, drive.Body.Velocity);
        // The reset lifts the bus 0.4 m above the place where it lay.
        Assert.Equal(before.Y + 0.4f, drive.Position.Y, 3);
        Assert.Equal(0f, Vector3.Dot(drive.Bus.Transform.Up, Vector3.UnitY) - 1f, 3);
        // A heading of 0.7 rad gives a forward X of −sin 0.7, about −0.64, so a reset that also
        // cleared the yaw would fail here.
        Assert.Equal(Vector3.Transform(-Vector3.UnitZ, heading).X, drive.Bus.Transform.Forward.X, 2);
        // Long enough to drop from the lift and stand on all four wheels.
        drive.Steps(150);
        Assert.Equal(4, drive.Bus.GroundedWheels);
    }

    [Fact]
    public void With_its_wheel_colliders_off_the_bus_settles_onto_its_body()
    {
        using var drive = new TestDrive();
        drive.Bus.SetWheelCollidersEnabled(false);
        drive.Steps(150);
        Assert.Equal(0, drive.Bus.GroundedWheels);
        // The chassis box (bottom 0.75 m below the centre of mass) now rests on the road.
        Assert.InRange(drive.Position.Y, 0.7f, 0.8f);
        drive.Bus.SetWheelCollidersEnabled(true);
        drive.Steps(150);
        Assert.Equal(4, drive.Bus.GroundedWheels);
        // One decimal accepts roughly 1.05 to 1.15 m: the springs must raise the body again from
        // about 0.75 m.
        Assert.Equal(1.1f, drive.Position.Y, 1);
    }

    [Fact]
    public void A_kinematic_vehicle_is_not_driven_and_drives_on_when_released()
    {
        using var drive = new TestDrive();
        drive.Body.IsKinematic = true;
        drive.Steps(100, () => drive.Drive(1f));
        Assert.Equal(0f, drive.Position.Z, 3);
        drive.Body.IsKinematic = false;
        // The same inputs for the same number of steps now move the bus, so it was the kinematic
        // flag that stopped it.
        drive.Steps(100, () => drive.Drive(1f));
        Assert.True(drive.Speed > 3f);
    }
}
