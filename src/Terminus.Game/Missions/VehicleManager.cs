using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Storage;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Missions;

/// <summary>
/// The level's vehicle switcher: the buses are the children of "Cars" in garage order, and the one
/// chosen in the garage ("SelectedBus") is put into play and given to the driving input adapter.
/// </summary>
public sealed class VehicleManager : VehicleSwitcher
{
    public const string CarsTag = "Cars";

    /// <summary>
    /// The bus a level puts in play out of <paramref name="busCount"/>: the garage's choice, or bus 1 when
    /// the stored choice is no bus of the level (it would leave the player without one).
    /// </summary>
    public static int ChosenBus(ISettingsStore settings, int busCount)
    {
        var chosen = StoredKeys.SelectedBus.Read(settings);
        return chosen >= 1 && chosen <= busCount ? chosen : 1;
    }

    /// <summary>The bus in play, 1 to 12: the garage's choice, or bus 1 when that choice is not a bus of this level.</summary>
    public int BusInPlay => SelectedIndex >= 0 ? SelectedIndex + 1 : 1;

    protected override void StartVehicles()
    {
        var cars = FindWithTag(CarsTag)!.Transform;
        vehicles.Clear();
        for (var i = 0; i < cars.ChildCount; i++)
            vehicles.Add(cars.GetChild(i).GameObject.GetBehaviour<VehicleController>()!);

        var chosen = StoredKeys.SelectedBus.Read(Settings);
        defaultVehicle = ChosenBus(Settings, vehicles.Count) - 1;
        if (defaultVehicle != chosen - 1)
            Log.Warn($"SelectedBus {chosen} is not one of the {vehicles.Count} buses here; bus 1 is used.");
        foreach (var vehicle in vehicles) SwitchOff(vehicle);

        var selected = vehicles[defaultVehicle];
        selected.GameObject.SetActive(true);
        SelectVehicle(defaultVehicle);
        // One adapter serves every bus of the level: it drives the one in play.
        var input = FindObjectOfType<VehicleStandardInput>();
        if (input != null) input.target = selected;
    }
}
