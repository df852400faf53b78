using System.Globalization;
using Terminus.Game;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Hosting;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Vehicles;

namespace Terminus.Bench.Vehicles;

/// <summary>
/// "bus-figures [BUS...]": every bus (or the ones named) driven through the proving ground's trials headless,
/// one table row each in the README's form, beside the garage's figures for the same bus.
/// </summary>
internal static class BusFiguresTable
{
    public static int Run(string[] buses)
    {
        var which = buses.Length > 0 ? buses.Select(int.Parse).ToArray() : Enumerable.Range(1, BusCatalogue.Count).ToArray();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("| Bus | Kind | Mass | 0–50 km/h | Top speed | Braking from 50 | Turning circle | Lateral limit | Roll at 0.3 g |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var bus in which)
        {
            var f = Measure(bus);
            var d = BusCatalogue.Design(bus);
            Console.WriteLine(string.Format(c, "| {0} {1} | {2} | {3:F1} t | {4:F1} s | {5:F0} km/h | {6:F1} m, {7:F1} m/s² | {8:F1} m | {9:F2} g | {10:F1}° |",
                bus, d.Name, d.Kind, d.Handling.Mass / 1000f, f.ZeroToFifty, f.TopSpeed * 3.6f, f.BrakingDistance, f.Deceleration, f.TurningCircle,
                f.LateralLimit, f.RollAtThreeTenths));
        }
        return 0;
    }

    public static BusFigures Measure(int bus)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("SelectedBus", bus);
        using var runtime = new GameRuntime(GameScenes.CreateRegistry(), settings, new GameLog());
        GameSession.InstallSubsystems(runtime);
        runtime.Start(TestDriveScene.Name);
        var vehicle = runtime.ActiveScene.FindShown("Bus")!.GetBehaviour<VehicleController>()!;
        return new BusTrials(runtime, vehicle, BusCatalogue.Layout(bus)).All();
    }
}
