using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Vehicles;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// The level's vehicle switcher: the buses are the children of "Cars" in garage order, and the one
/// chosen in the garage ("SelectedBus") is put into play and given to the driving input adapter.
/// </summary>
[LooksUpTag(CarsTag)]
public sealed class VehicleManager : VehicleSwitcher
{
    public const string CarsTag = "Cars";

    /// <summary>The bus in play, 1 to 12: the garage's choice, or bus 1 when that choice is not a bus of this level.</summary>
    public int BusInPlay => SelectedIndex >= 0 ? SelectedIndex + 1 : 1;

    protected override void StartVehicles()
    {
        var cars = FindWithTag(CarsTag)!.Transform;
        vehicles.Clear();
        for (var i = 0; i < cars.ChildCount; i++)
            vehicles.Add(cars.GetChild(i).GameObject.GetBehaviour<VehicleController>()!);

        defaultVehicle = StoredKeys.SelectedBus.Read(Settings) - 1;
        if (defaultVehicle < 0 || defaultVehicle >= vehicles.Count)
        {
            // A stored choice this level has no bus for would leave the player without one: bus 1 it is.
            Log.Write($"SelectedBus {defaultVehicle + 1} is not one of the {vehicles.Count} buses here; bus 1 is used.");
            defaultVehicle = 0;
        }
        foreach (var vehicle in vehicles) SwitchOff(vehicle);

        var selected = vehicles[defaultVehicle];
        selected.GameObject.SetActive(true);
        SelectVehicle(defaultVehicle);
        // One adapter serves every bus of the level: it drives the one in play.
        var input = FindObjectOfType<VehicleStandardInput>();
        if (input != null) input.target = selected;
    }
}
