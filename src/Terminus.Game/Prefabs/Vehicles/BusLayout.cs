using System.Numerics;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// Where everything of one bus is, worked out from its design alone, so that the garage's model and the
/// level's bus agree: the model's space has the road at y = 0, the middle of the body at x = z = 0 and the
/// front towards −Z. The axles, the centre of mass, each wheel with its spring and damper, the collider,
/// the inertia, the doors and the views are all placed from the size and the handling.
/// </summary>
public sealed class BusLayout
{
    public const float Gravity = 9.81f;

    /// <summary>Suspension travel as a multiple of the sag under the bus's own weight (room to rebound and to bump).</summary>
    private const float TravelPerSag = 1.95f;
    private const float ShortestTravel = 0.22f;

    /// <summary>The body's box is not quite solid: its inertia as a share of a uniform box's (heavy parts sit low and central).</summary>
    private const float InertiaShare = 0.9f;

    public BusLayout(BusDesign design)
    {
        Design = design;
        var s = design.Size;
        var h = design.Handling;
        FrontZ = -s.Length / 2f;
        RearZ = s.Length / 2f;
        FrontAxleZ = FrontZ + s.FrontOverhang;
        DriveAxleZ = FrontAxleZ + s.Wheelbase;
        TagAxleZ = s.TagAxle > 0f ? DriveAxleZ + s.TagAxle : float.NaN;
        var rearGroupZ = DriveAxleZ + s.TagAxle / 2f;
        CentreOfMass = new Vector3(0f, h.CentreOfMassHeight, FrontAxleZ + (1f - h.FrontShare) * (rearGroupZ - FrontAxleZ));
        ColliderBottom = MathF.Min(0.35f, s.Floor);

        var omega = 2f * MathF.PI * h.RideFrequency;
        Sag = Gravity / (omega * omega);
        Travel = MathF.Max(ShortestTravel, Sag * TravelPerSag);

        var weight = h.Mass * Gravity;
        var rearAxles = s.TagAxle > 0f ? 2 : 1;
        var wheels = new List<WheelPlace>();
        var frontLoad = weight * h.FrontShare / 2f;
        var rearLoad = weight * (1f - h.FrontShare) / (2f * rearAxles);
        // Brakes share the work by the load each axle carries, a little more at the front where braking puts the weight.
        var frontBrake = MathF.Min(0.6f, h.FrontShare + 0.08f) / 2f;
        var rearBrake = (1f - frontBrake * 2f) / (2f * rearAxles);
        var frontTyre = s.WheelRadius * 0.62f;
        AddAxle(wheels, "F", FrontAxleZ, 0, frontTyre, twin: false, steers: true, drives: false, handbrake: false, frontBrake, frontLoad);
        var twin = design.Body != BusBody.Minibus;
        AddAxle(wheels, "R", DriveAxleZ, 1, twin ? s.WheelRadius * 1.0f : frontTyre, twin, steers: false, drives: true, handbrake: true, rearBrake, rearLoad);
        if (s.TagAxle > 0f) AddAxle(wheels, "T", TagAxleZ, 2, frontTyre, twin: false, steers: true, drives: false, handbrake: false, rearBrake, rearLoad);
        Wheels = wheels;

        var body = BodyHeight;
        var m = h.Mass / 12f * InertiaShare;
        Inertia = new Vector3(m * (s.Length * s.Length + body * body), m * (s.Length * s.Length + s.Width * s.Width), m * (s.Width * s.Width + body * body));
    }

    public BusDesign Design { get; }

    public float FrontZ { get; }
    public float RearZ { get; }
    public float FrontAxleZ { get; }
    public float DriveAxleZ { get; }

    /// <summary>The tag axle behind the driven one; NaN when the bus has none.</summary>
    public float TagAxleZ { get; }

    /// <summary>In the model's space; the level's bus has its origin here.</summary>
    public Vector3 CentreOfMass { get; }

    /// <summary>How high the centre of mass stands over the road at rest.</summary>
    public float RideHeight => CentreOfMass.Y;

    /// <summary>The bottom of the collider above the road.</summary>
    public float ColliderBottom { get; }

    public float BodyHeight => Design.Size.Height - ColliderBottom;

    /// <summary>How far the springs sink under the bus's own weight, and how long they are.</summary>
    public float Sag { get; }

    public float Travel { get; }

    public IReadOnlyList<WheelPlace> Wheels { get; }

    /// <summary>Pitch, yaw and roll (about X, Y and Z), kg·m².</summary>
    public Vector3 Inertia { get; }

    /// <summary>The solid box of the bus, in the model's space.</summary>
    public Vector3 ColliderSize => new(Design.Size.Width, BodyHeight, Design.Size.Length);

    public Vector3 ColliderCentre => new(0f, ColliderBottom + BodyHeight / 2f, 0f);

    /// <summary>The front door's middle along the body: ahead of the front axle, or behind it on a bonnet or a minibus.</summary>
    public float FrontDoorZ => Design.HasBonnet || Design.Body == BusBody.Minibus
        ? FrontAxleZ + Design.Size.WheelRadius + 0.85f
        : FrontZ + MathF.Max(1.05f, (FrontAxleZ - Design.Size.WheelRadius - FrontZ) / 2f);

    public const float DoorWidth = 1.2f;

    /// <summary>Where the bonnet ends and the cabin's front wall stands (the front of the body when there is no bonnet).</summary>
    public float CabinFrontZ => Design.HasBonnet ? FrontZ + BonnetLength : FrontZ;

    public float BonnetLength => Design.HasBonnet ? (Design.Body == BusBody.Vintage ? 1.6f : 1.5f) : 0f;

    /// <summary>The spring of a wheel: its share of the bus bouncing at the ride frequency.</summary>
    public float Spring(WheelPlace w)
    {
        var omega = 2f * MathF.PI * Design.Handling.RideFrequency;
        return w.StaticLoad / Gravity * omega * omega;
    }

    public float Damper(WheelPlace w) => 2f * Design.Handling.DampingRatio * MathF.Sqrt(Spring(w) * w.StaticLoad / Gravity);

    /// <summary>A point of the model's space seen from the centre of mass (the level's bus's own space).</summary>
    public Vector3 FromCentre(Vector3 model) => model - CentreOfMass;

    /// <summary>The top of a wheel's suspension travel, from the centre of mass: the wheel hangs below it by the travel less the sag.</summary>
    public Vector3 Hardpoint(WheelPlace w) => FromCentre(w.Centre + new Vector3(0f, Travel - Sag, 0f));

    private void AddAxle(List<WheelPlace> wheels, string letter, float z, int axle, float tyre, bool twin, bool steers, bool drives, bool handbrake,
        float brake, float load)
    {
        var s = Design.Size;
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var name = "Wheel" + letter + (side < 0 ? "L" : "R");
            wheels.Add(new WheelPlace(name, new Vector3(side * s.Track / 2f, s.WheelRadius, z), s.WheelRadius, tyre, twin, steers, drives, handbrake,
                brake, axle, load));
        }
    }
}
