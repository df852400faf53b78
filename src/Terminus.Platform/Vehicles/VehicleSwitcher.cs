using Terminus.Platform.Objects;

namespace Terminus.Platform.Vehicles;

/// <summary>
/// Keeps a list of vehicles of which one is driven: selecting one switches its driving parts on and
/// points the vehicle camera at it; every other one has its driving parts off and is held with
/// throttle 0 and full brake. At the start of the scene it selects <see cref="defaultVehicle"/>.
/// </summary>
public class VehicleSwitcher : Behaviour
{
    public List<VehicleController> vehicles = new();

    /// <summary>Index into <see cref="vehicles"/> selected when the scene starts.</summary>
    public int defaultVehicle;

    /// <summary>The camera to point at the selected vehicle; the first one in the scene when not set.</summary>
    public VehicleCamera? vehicleCamera;

    /// <summary>Index of the driven vehicle, −1 before any selection.</summary>
    public int SelectedIndex { get; private set; } = -1;

    public VehicleController? Selected => SelectedIndex >= 0 && SelectedIndex < vehicles.Count ? vehicles[SelectedIndex] : null;

    protected override void OnFirstFrame() => StartVehicles();

    /// <summary>What happens when the scene starts: every vehicle off, then the default one selected.</summary>
    protected virtual void StartVehicles()
    {
        foreach (var vehicle in vehicles) SwitchOff(vehicle);
        SelectVehicle(defaultVehicle);
    }

    /// <summary>Drives the vehicle at the index and parks every other one; an index outside the list is ignored.</summary>
    public void SelectVehicle(int index)
    {
        if (index < 0 || index >= vehicles.Count || vehicles[index] == null) return;
        for (var i = 0; i < vehicles.Count; i++)
            if (i != index && vehicles[i] != null) SwitchOff(vehicles[i]);
        SelectedIndex = index;
        SwitchOn(vehicles[index]);
    }

    /// <summary>Driving parts off; held with throttle 0 and full brake.</summary>
    public void SwitchOff(VehicleController vehicle)
    {
        vehicle.SetDrivingPartsEnabled(false);
        vehicle.Hold();
    }

    /// <summary>Released, driving parts on, the camera on it with its view settings.</summary>
    public void SwitchOn(VehicleController vehicle)
    {
        vehicle.Release();
        vehicle.SetDrivingPartsEnabled(true);
        vehicleCamera ??= GameObject.Scene.FindShownOfType<VehicleCamera>();
        if (vehicleCamera == null) return;
        var view = vehicle.GameObject.GetBehaviour<VehicleViewSettings>();
        if (view != null) vehicleCamera.ApplyViewSettings(view);
        else
        {
            vehicleCamera.target = vehicle.Transform;
            vehicleCamera.ResetFollow();
        }
    }
}
