/*
 * Drives the scene's second vehicle, the traffic car, headless through TestDrive, which steps
 * physics one frame at a time. One test selects it through the VehicleSwitcher and times a
 * full-throttle run and a full-brake stop; the other clones it and checks that the clone's wheels
 * and motion are its own.
 */
using Terminus.Platform.Vehicles;
using Xunit.Abstractions;

namespace Terminus.Tests.Platform.Vehicles;

public class TrafficCarTests(ITestOutputHelper output)
{
    [Fact]
    public void The_traffic_car_is_the_same_controller_with_livelier_values()
    {
        using var drive = new TestDrive();
        var scene = drive.Runtime.ActiveScene;
        // A held vehicle ignores its throttle, so the car has to be selected before it can be
        // timed.
        scene.FindShownOfType<VehicleSwitcher>()!.SelectVehicle(1);
        var car = scene.FindShown("TrafficCar")!.GetBehaviour<VehicleController>()!;
        var start = drive.Time;
        while (car.ForwardSpeed < 13.9f && drive.Time - start < 15) drive.Steps(1, () => car.throttleInput = 1f);
        // 13.9 m/s is 50 km/h (13.9 × 3.6 = 50.04). A car that never gets there leaves the loop at
        // 15 s and fails the range below.
        var toFifty = drive.Time - start;
        var stopStart = drive.Time;
        while (car.ForwardSpeed > 0.01f && drive.Time - stopStart < 10) drive.Steps(1, () => { car.throttleInput = 0f; car.brakeInput = 1f; });
        var stop = drive.Time - stopStart;
        output.WriteLine($"traffic car: 0 to 50 km/h in {toFifty:F2} s, 50 km/h to rest in {stop:F2} s ({13.9 / stop:F1} m/s²)");
        Assert.InRange(toFifty, 2.5, 6.0);
        Assert.InRange(stop, 1.5, 4.0);
    }

    [Fact]
    public void A_vehicle_copied_from_a_template_drives_on_its_own_wheels()
    {
        using var drive = new TestDrive();
        var scene = drive.Runtime.ActiveScene;
        var template = scene.FindShown("TrafficCar")!;
        var copy = scene.Instantiate(template);
        copy.Transform.Position += new System.Numerics.Vector3(-16f, 0f, 0f);
        var car = copy.GetBehaviour<VehicleController>()!;
        // Wheel references must be remapped to the clone's children, or its throttle would turn
        // the template's wheels.
        Assert.NotSame(template.GetBehaviour<VehicleController>()!.wheels[0], car.wheels[0]);
        Assert.Same(copy.Transform.Find("WheelFL")!.GameObject.GetBehaviour<Terminus.Platform.Physics.WheelCollider>(), car.wheels[0]);
        car.Release();
        drive.Steps(200, () => car.throttleInput = 1f);
        Assert.Equal(4, car.GroundedWheels);
        Assert.True(car.ForwardSpeed > 5f, $"copy at {car.ForwardSpeed} m/s");
        // The template must stay parked while the copy drives.
        Assert.InRange(template.GetBehaviour<VehicleController>()!.ForwardSpeed, -0.05f, 0.05f);
    }
}
