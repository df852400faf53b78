/*
 * Prints three Markdown tables about the chosen buses: figures measured by driving, the same
 * figures calculated from the bus's layout, and price with ratings. Run goes through the buses
 * once for the first two tables, calling Measure for the driven figures, and again for the third.
 * Measure starts a separate headless runtime for each bus, so the driving of one does not carry
 * over to the next.
 */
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
        // Parsed into an array before anything is printed, so a malformed number throws ahead of
        // the table header; the array is also walked twice below.
        var which = buses.Length > 0 ? buses.Select(int.Parse).ToArray() : Enumerable.Range(1, BusCatalogue.Count).ToArray();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("| Bus | Kind | Mass | 0–50 km/h | Top speed | Braking from 50 | Turning circle | Lateral limit | Roll at 0.3 g |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        // Calculated rows wait here, because each measured row is printed as soon as its bus has
        // been driven.
        var garage = new List<string>();
        foreach (var bus in which)
        {
            var f = Measure(bus);
            var d = BusCatalogue.Design(bus);
            var p = BusPerformance.Of(BusCatalogue.Layout(bus));
            Console.WriteLine(Row(c, $"{bus} {d.Name}", d.Kind, d.Handling.Mass, f.ZeroToFifty, f.TopSpeed, f.BrakingDistance, f.Deceleration, f.TurningCircle,
                f.LateralLimit, f.RollAtThreeTenths));
            garage.Add(Row(c, $"{bus} {d.Name}", "the garage's figures", d.Handling.Mass, p.ZeroToFifty, p.TopSpeed, p.BrakingDistance, p.Deceleration,
                p.TurningCircle, p.LateralLimit, p.RollAtThreeTenths));
        }
        Console.WriteLine();
        Console.WriteLine("Worked out from the same values, as the garage's bars are:");
        foreach (var row in garage) Console.WriteLine(row);
        Console.WriteLine();
        Console.WriteLine("| Bus | Price | Speed | Acceleration | Braking | Handling |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var bus in which)
        {
            var r = BusRatings.Of(bus);
            // Bus 1 has no entry in the price list and shows 0; bus 2 reads index 0, bus 3 index
            // 1.
            Console.WriteLine(string.Format(c, "| {0} | {1} | {2:F2} | {3:F2} | {4:F2} | {5:F2} |", bus,
                bus == 1 ? 0 : Terminus.Game.Scenes.Menus.BusSelectionScene.BusPrices[bus - 2], r.Speed, r.Acceleration, r.Braking, r.Handling));
        }
        return 0;
    }

    /// <summary>
    /// Both tables go through this one format, so their columns match. Mass is divided by 1000 for
    /// tonnes and top speed multiplied by 3.6 for km/h: 12000 prints as 12.0 t, 20 m/s as 72 km/h.
    /// </summary>
    private static string Row(CultureInfo c, string bus, string kind, float mass, float zeroToFifty, float top, float distance, float deceleration,
        float circle, float limit, float roll) =>
        string.Format(c, "| {0} | {1} | {2:F1} t | {3:F1} s | {4:F0} km/h | {5:F1} m, {6:F1} m/s² | {7:F1} m | {8:F2} g | {9:F1}° |",
            bus, kind, mass / 1000f, zeroToFifty, top * 3.6f, distance, deceleration, circle, limit, roll);

    public static BusFigures Measure(int bus)
    {
        var settings = new MemorySettingsStore();
        // Must be stored before Start, as nothing later in this method tells the scene which bus
        // to use.
        settings.SetInt("SelectedBus", bus);
        using var runtime = new GameRuntime(GameScenes.CreateRegistry(), settings, new GameLog());
        GameSession.InstallSubsystems(runtime);
        runtime.Start(TestDriveScene.Name);
        var vehicle = runtime.ActiveScene.FindShown("Bus")!.GetBehaviour<VehicleController>()!;
        // The trials finish before the runtime is disposed on return.
        return new BusTrials(runtime, vehicle, BusCatalogue.Layout(bus)).All();
    }
}
