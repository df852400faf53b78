using Terminus.Game.Guidance;
using Terminus.Game.Prefabs.Ui;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// What every passenger stop does with its bay: while the bus stands in the zone the gauge fills in game
/// time, a full gauge takes the bay (bus snapped and held, parking camera), leaving empties it, and once
/// the stop's passenger count reaches one the stop finishes in its own way.
/// </summary>
[LooksUpTag(VehicleManager.CarsTag)]
public abstract class BusBayStop : Behaviour, ILevelObjective
{
    /// <summary>
    /// The painted outline while the bus stands in the bay (through the player's palette), and the dashes
    /// round the inside of it that show then too, so the change does not hang on the colour alone.
    /// </summary>
    public static readonly Color OutlineInBay = Theme.Go;
    public const string OutlinePrefix = "Line", InBayMarksName = "InBayMarks";

    /// <summary>The stop's place on the route, as the objective line names it ("Stop 1 of 2").</summary>
    public string Caption = "Next stop";

    private bool isInParkingPosition;
    private bool isReadyTostartParking;
    [SetInScene] public Image? parkingImage;
    [SetInScene] public GameObject? MainCamera;
    [SetInScene] public GameObject? ParkingCamera;
    public List<GameObject> Buses = new();
    private bool isPassengerIsInTheBus;
    private readonly List<(Material Material, Color Paint)> _outline = new(24);
    private GameObject? _inBayMarks;

    /// <summary>The bay has taken the bus and holds it until its passenger is done.</summary>
    public bool HoldsBus => isReadyTostartParking && !isPassengerIsInTheBus && IsActiveAndEnabled;

    /// <summary>Passengers who reached their end point at this kind of stop (a process-wide count of the stop's class).</summary>
    protected abstract int Passengers { get; set; }

    protected override void OnFirstFrame()
    {
        StopParts.FillBuses(this, Buses);
        Passengers = 0;
        isPassengerIsInTheBus = false;
        isInParkingPosition = false;
        isReadyTostartParking = false;
        FindOutline();
    }

    public bool TryGetObjective(out LevelObjective objective)
    {
        if (isReadyTostartParking) objective = new LevelObjective(WhileHeld);
        else if (isInParkingPosition) objective = new LevelObjective(InTheBay, Transform.Position);
        else objective = new LevelObjective(Caption, Transform.Position);
        return true;
    }

    /// <summary>What the objective line says while the bus stands in the bay and the gauge fills.</summary>
    public const string InTheBay = "In the bay · stand still";

    /// <summary>What the player waits for or does while the bay holds the bus.</summary>
    protected abstract string WhileHeld { get; }

    private void FindOutline()
    {
        _outline.Clear();
        if (Transform.ChildCount == 0) return;
        var bay = Transform.GetChild(0);
        for (var i = 0; i < bay.ChildCount; i++)
        {
            var part = bay.GetChild(i).GameObject;
            if (!part.Name.StartsWith(OutlinePrefix, StringComparison.Ordinal) || part.GetBehaviour<MeshRenderer>()?.Material is not { } material) continue;
            _outline.Add((material, material.Color));
        }
        _inBayMarks = bay.Find(InBayMarksName)?.GameObject;
    }

    private void PaintOutline(bool inBay)
    {
        var inBayColour = UiSystem.Of(Runtime).Swaps.Map(OutlineInBay);
        for (var i = 0; i < _outline.Count; i++) _outline[i].Material.Color = inBay ? inBayColour : _outline[i].Paint;
        if (_inBayMarks == null) return;
        _inBayMarks.SetActive(inBay);
        if (!inBay) return;
        for (var i = 0; i < _inBayMarks.Transform.ChildCount; i++)
            if (_inBayMarks.Transform.GetChild(i).GameObject.GetBehaviour<MeshRenderer>() is { } dash) dash.Material.Color = inBayColour;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != StopParts.BusTag) return;
        isInParkingPosition = true;
        parkingImage!.GameObject.SetActive(true);
        PaintOutline(true);
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (other.GameObject.Tag != StopParts.BusTag) return;
        isInParkingPosition = false;
        PaintOutline(false);
        parkingImage!.FillAmount = 0f;
        parkingImage.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (isInParkingPosition)
        {
            if (parkingImage!.FillAmount < 1f && !isReadyTostartParking) parkingImage.FillAmount += Time.DeltaTime;
            else if (!isReadyTostartParking) ActivateParking();
        }
        if (Passengers == 1 && !isPassengerIsInTheBus)
        {
            isPassengerIsInTheBus = true;
            DriveBusAgain();
        }
    }

    /// <summary>The bay is taken: the bus snapped in and held, the parking camera on, the bay's marks gone.</summary>
    public virtual void ActivateParking()
    {
        parkingImage!.FillAmount = 0f;
        isReadyTostartParking = true;
        StopParts.SnapBuses(Transform, Buses);
        MainCamera!.SetActive(false);
        ParkingCamera!.SetActive(true);
        Transform.GetChild(0).GameObject.SetActive(false);
        Transform.Find(StopParts.ArrowName)!.GameObject.SetActive(false);
        // Nobody gets off while the bay holds the bus: the parking camera has the view.
        StopParts.Driver(GameObject.Scene)?.exitCarButton?.SetActive(false);
    }

    /// <summary>The stop's passenger has arrived.</summary>
    public abstract void DriveBusAgain();
}
