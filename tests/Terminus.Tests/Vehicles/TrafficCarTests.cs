/*
 * Drives the second selectable vehicle to 13.9 m/s (50 km/h) and back to rest, checking that both
 * times fall within set ranges.
 */
using Xunit.Abstractions;
using Terminus.Platform.Vehicles;

namespace Terminus.Tests.Vehicles;

public class TrafficCarTests(ITestOutputHelper output)
{
    [Fact]
    public void The_traffic_car_is_the_same_controller_with_livelier_values()
    {
        using var drive = new TestDrive();
        var scene = drive.Runtime.ActiveScene;
        scene.FindShownOfType<VehicleSwitcher>()!.SelectVehicle(1);
        var car = scene.FindShown("TrafficCar")!.GetBehaviour<VehicleController>()!;
        // Throttle is reapplied for every step. The 15 s cap ends the loop if the car never gets
        // there, and the 6.0 upper bound then fails the test.
        var start = drive.Time;
        while (car.ForwardSpeed < 13.9f && drive.Time - start < 15) drive.Steps(1, () => car.throttleInput = 1f);
        var toFifty = drive.Time - start;
        // Braking starts from the speed just reached.
        var stopStart = drive.Time;
        while (car.ForwardSpeed > 0.01f && drive.Time - stopStart < 10) drive.Steps(1, () => { car.throttleInput = 0f; car.brakeInput = 1f; });
        var stop = drive.Time - stopStart;
        output.WriteLine($"traffic car: 0 to 50 km/h in {toFifty:F2} s, 50 km/h to rest in {stop:F2} s ({13.9 / stop:F1} m/s²)");
        Assert.InRange(toFifty, 2.5, 6.0);
        Assert.InRange(stop, 1.5, 4.0);
    }
}
