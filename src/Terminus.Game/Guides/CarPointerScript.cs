using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Platform.Objects;

namespace Terminus.Game.Guides;

/// <summary>
/// A marker that follows the bus in play over the ground: the bus's x and z at its own height, turned
/// to the bus's heading and rolled by 90 degrees.
/// </summary>
public sealed class CarPointerScript : Behaviour
{
    public const string CarsName = "Cars";
    public const float Roll = 90f;

    public GameObject? CarsParent;
    public GameObject? SelectedCar;

    protected override void OnFirstFrame()
    {
        CarsParent = Find(CarsName);
        var cars = CarsParent!.Transform;
        var index = VehicleManager.ChosenBus(Settings, cars.ChildCount) - 1;
        SelectedCar = cars.GetChild(index).GameObject;
    }

    protected override void OnFrame()
    {
        var bus = SelectedCar!.Transform;
        var at = bus.Position;
        Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
        var own = Transform.EulerAnglesWorld;
        Transform.EulerAnglesWorld = new Vector3(own.X, bus.EulerAnglesWorld.Y, Roll);
    }
}
