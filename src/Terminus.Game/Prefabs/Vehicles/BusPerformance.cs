namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// What a bus can do, worked out from the very values its level bus drives with (<see cref="BusTuning"/> over its
/// design and layout), as the garage shows it: its top speed, 0–50 km/h, stop from 50 km/h, turning circle kerb to
/// kerb and steady lateral limit, and its lean at 0.3 g. The proving ground measures the same figures by driving.
/// </summary>
public sealed record BusPerformance(float TopSpeed, float ZeroToFifty, float BrakingDistance, float Deceleration, float TurningCircle,
    float LateralLimit, float RollAtThreeTenths)
{
    private const float G = BusLayout.Gravity, HalfAirDensity = 0.6f, Fifty = 50f / 3.6f, Step = 0.02f;
    public const float SteadyShare = 0.86f;

    public static BusPerformance Of(BusLayout layout)
    {
        var s = BusTuning.Settings(layout);
        var d = layout.Design;
        var h = d.Handling;
        var m = h.Mass;
        var rolling = s.RollingResistance * m * G;
        float Drag(float v) => HalfAirDensity * s.DragArea * v * v;

        // The engine's pull falls off as power over speed; the driven tyres can give no more than their grip.
        var driven = m * G * (1f - h.FrontShare) / (d.Size.TagAxle > 0f ? 2f : 1f);
        var traction = s.Grip * driven;
        float Pull(float v) => MathF.Min(traction, MathF.Min(s.MaxDriveForce, s.MaxPower / MathF.Max(v, 1f)));
        var top = s.TopSpeed;
        for (var v = 1f; v < s.TopSpeed; v += 0.1f)
            if (Pull(v) < rolling + Drag(v))
            {
                top = v;
                break;
            }
        float speed = 0f, time = 0f;
        while (speed < MathF.Min(Fifty, top - 0.05f) && time < 120f)
        {
            speed += (Pull(speed) - rolling - Drag(speed)) / m * Step;
            time += Step;
        }

        var deceleration = MathF.Min(s.BrakeForce / m + s.RollingResistance * G, s.Grip * G);
        var distance = Fifty * Fifty / (2f * deceleration);

        // Full lock: every wheel round one centre on the line of the driven axle; the outer front tyre's outer edge sweeps the widest.
        var wheelbase = d.Size.Wheelbase;
        var centre = wheelbase / MathF.Tan(s.MaxSteerAngle * MathF.PI / 180f);
        var outer = centre + d.Size.Track / 2f;
        var circle = 2f * (MathF.Sqrt(outer * outer + wheelbase * wheelbase) + layout.Wheels[0].TyreWidth / 2f);

        // The more the load shifts onto the outer tyres, the less they grip in all (the tyres' load sensitivity); and a
        // steady turn holds only part of that (the share measured on the proving ground: the rest goes to the tyres' slip).
        var limit = s.Grip;
        for (var i = 0; i < 20; i++)
        {
            var shift = limit * h.CentreOfMassHeight / (d.Size.Track / 2f);
            limit = s.Grip * (1f - s.LoadSensitivity * MathF.Min(1f, shift) * MathF.Min(1f, shift));
        }
        limit *= SteadyShare;

        // Roll stiffness of the springs and the anti-roll bars, each axle k·t²·(½ + bar), against the lean at 0.3 g.
        var stiffness = 0f;
        foreach (var w in layout.Wheels) stiffness += layout.Spring(w) * d.Size.Track * d.Size.Track * (0.5f + s.AntiRollRatio) / 2f;
        var lean = m * G * h.CentreOfMassHeight;
        var roll = 0.3f * lean / MathF.Max(1f, stiffness - lean) * 180f / MathF.PI;

        return new BusPerformance(top, time, distance, deceleration, circle, limit, roll);
    }
}
