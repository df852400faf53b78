/*
 * Assembles a drivable-looking car from simple meshes and light flares under a root object. Build
 * reads the model's measurements from Of, shapes the bodywork for that model, then adds bumpers
 * and lamps placed from the same measurements, so they fit whichever body was chosen. Taxi and
 * police extras go on top of the default body, and four wheel pivots come last. Bodywork hangs
 * from a "body" child, while the wheels and the police light bar hang from the car itself, so
 * moving or hiding "body" leaves them behind.
 */
using System.Numerics;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Traffic;

/// <summary>
/// The drawn car of each model over a root at road level (forward −Z): body, glasshouse, lamps, and
/// four wheels on pivots named "WheelFR", "WheelFL", "WheelRR", "WheelRL" that the wheel spin turns.
/// The police car carries a light bar with a blue and a red flare that flash in turn.
/// </summary>
public static class TrafficCarLooks
{
    /// <summary>Length, width and height of one model, and where its axles are (z of the front and rear).</summary>
    public readonly record struct Dimensions(float Length, float Width, float Height, float FrontAxle, float RearAxle);

    /// <summary>
    /// The radius is also the height of the wheel pivots, which is what rests the tyres on the road
    /// at y = 0.
    /// </summary>
    public const float WheelRadius = 0.33f, WheelWidth = 0.24f;
    /// <summary>
    /// Build colours the bodywork with the paint it is given, whatever the model; this yellow is
    /// applied only to the roof sign.
    /// </summary>
    public static readonly Color TaxiYellow = new(250, 196, 30);
    public static readonly Color PoliceWhite = new(240, 242, 246);
    private static readonly Color PoliceBlue = new(24, 60, 160);
    private static readonly Color Glass = new(40, 55, 75);
    private static readonly Color Tyre = new(28, 28, 30);
    private static readonly Color Hub = new(175, 178, 184);
    private static readonly Color Trim = new(40, 42, 46);
    private static readonly Color HeadLamp = new(255, 250, 220);
    private static readonly Color TailLamp = new(230, 30, 24);
    private static readonly Color Blue = new(40, 110, 255);
    private static readonly Color Red = new(255, 40, 40);

    /// <summary>
    /// Saloon, taxi and police share the last case, so changing it alters all three. Front is
    /// negative z: the hatchback reaches from -1.95 to 1.95, and its axles at -1.3 and 1.25 leave
    /// overhangs of 0.65 and 0.70.
    /// </summary>
    public static Dimensions Of(TrafficCarModel model) => model switch
    {
        TrafficCarModel.Hatchback => new(3.9f, 1.74f, 1.45f, -1.3f, 1.25f),
        TrafficCarModel.Van => new(5.0f, 2.0f, 2.1f, -1.75f, 1.7f),
        _ => new(4.5f, 1.8f, 1.42f, -1.45f, 1.45f),
    };

    /// <summary>Builds the model under <paramref name="car"/> and returns its wheel spin (wheels set, not yet started).</summary>
    public static wheelrotation Build(GameObject car, TrafficCarModel model, Color paint)
    {
        var size = Of(model);
        var shell = car.Scene.CreateObject("body", car.Transform);
        var halfLength = size.Length / 2f;
        // Height of the body's underside above the road; the heights of the bodywork, lamps and
        // roof fittings are counted from here.
        const float sill = 0.28f;
        switch (model)
        {
            case TrafficCarModel.Van:
                // The load box is 4.1 long and centred at 0.45, so it runs from -1.6 to 2.5, flush
                // with the tail. The nose runs from -2.5 to -1.4 and overlaps it by 0.2, leaving
                // no gap.
                Part(shell, "Lower", MeshShape.RoundedBox, new Vector3(size.Width, 1.55f, size.Length - 0.9f), new Vector3(0f, sill + 0.78f, 0.45f), paint);
                Part(shell, "Nose", MeshShape.RoundedBox, new Vector3(size.Width, 0.75f, 1.1f), new Vector3(0f, sill + 0.38f, -halfLength + 0.55f), paint);
                Part(shell, "Windscreen", MeshShape.Box, new Vector3(size.Width - 0.15f, 0.7f, 0.35f), new Vector3(0f, sill + 1.15f, -halfLength + 1.0f), Glass);
                // Slightly wider than the body, so the glass stands 0.01 proud of the paint on
                // each side instead of being buried in it.
                Part(shell, "SideGlass", MeshShape.Box, new Vector3(size.Width + 0.02f, 0.55f, 1.0f), new Vector3(0f, sill + 1.2f, -halfLength + 1.6f), Glass);
                break;
            case TrafficCarModel.Hatchback:
                Part(shell, "Lower", MeshShape.RoundedBox, new Vector3(size.Width, 0.68f, size.Length), new Vector3(0f, sill + 0.34f, 0f), paint);
                // The glass block starts 0.01 below the top of the lower body and the roof slab
                // overlaps its upper edge, so no seam opens between them.
                Part(shell, "Cabin", MeshShape.RoundedBox, new Vector3(size.Width - 0.14f, 0.56f, 2.3f), new Vector3(0f, sill + 0.95f, 0.45f), Glass);
                Part(shell, "Roof", MeshShape.RoundedBox, new Vector3(size.Width - 0.18f, 0.08f, 2.1f), new Vector3(0f, sill + 1.24f, 0.5f), paint);
                break;
            default:
                Part(shell, "Lower", MeshShape.RoundedBox, new Vector3(size.Width, 0.66f, size.Length), new Vector3(0f, sill + 0.33f, 0f), paint);
                Part(shell, "Cabin", MeshShape.RoundedBox, new Vector3(size.Width - 0.14f, 0.52f, 2.4f), new Vector3(0f, sill + 0.9f, 0.2f), Glass);
                Part(shell, "Roof", MeshShape.RoundedBox, new Vector3(size.Width - 0.2f, 0.08f, 2.1f), new Vector3(0f, sill + 1.17f, 0.25f), paint);
                break;
        }
        Part(shell, "FrontBumper", MeshShape.Box, new Vector3(size.Width + 0.02f, 0.18f, 0.14f), new Vector3(0f, sill + 0.08f, -halfLength), Trim);
        Part(shell, "RearBumper", MeshShape.Box, new Vector3(size.Width + 0.02f, 0.18f, 0.14f), new Vector3(0f, sill + 0.08f, halfLength), Trim);
        var lampX = size.Width / 2f - 0.3f;
        // Lamps sit 0.04 beyond the ends of the body, so the bodywork does not swallow them.
        Flare(shell, "HeadLightLeft", new Vector3(-lampX, sill + 0.4f, -halfLength - 0.04f), HeadLamp, 0.32f);
        Flare(shell, "HeadLightRight", new Vector3(lampX, sill + 0.4f, -halfLength - 0.04f), HeadLamp, 0.32f);
        Flare(shell, "TailLightLeft", new Vector3(-lampX, sill + 0.45f, halfLength + 0.04f), TailLamp, 0.22f);
        Flare(shell, "TailLightRight", new Vector3(lampX, sill + 0.45f, halfLength + 0.04f), TailLamp, 0.22f);

        // The sign's underside is at sill + 1.21, exactly the top of the default roof (1.17 plus
        // half of 0.08). Raise that roof and the sign and the police bar must follow.
        if (model == TrafficCarModel.Taxi)
            Part(shell, "TaxiSign", MeshShape.RoundedBox, new Vector3(0.7f, 0.22f, 0.3f), new Vector3(0f, sill + 1.32f, 0.25f), TaxiYellow, TaxiYellow);
        if (model == TrafficCarModel.Police) PoliceDressing(car, shell, size, sill);

        // Distance from the centre line to each wheel's middle, leaving the tyre 0.02 outside the
        // body: for a 1.8 wide car, 0.9 - 0.12 + 0.02 = 0.80.
        var track = size.Width / 2f - WheelWidth / 2f + 0.02f;
        return car.AddBehaviour<wheelrotation>(w =>
        {
            w.wheelFR = Wheel(car, "WheelFR", new Vector3(track, WheelRadius, size.FrontAxle));
            w.wheelFL = Wheel(car, "WheelFL", new Vector3(-track, WheelRadius, size.FrontAxle));
            w.wheelRR = Wheel(car, "WheelRR", new Vector3(track, WheelRadius, size.RearAxle));
            w.wheelRL = Wheel(car, "WheelRL", new Vector3(-track, WheelRadius, size.RearAxle));
        });
    }

    private static void PoliceDressing(GameObject car, GameObject shell, Dimensions size, float sill)
    {
        // Centred just outside the flank, so 0.015 of the stripe's 0.02 thickness shows; it stops
        // 0.3 short of each end.
        Part(shell, "StripeLeft", MeshShape.Box, new Vector3(0.02f, 0.16f, size.Length - 0.6f), new Vector3(-size.Width / 2f - 0.005f, sill + 0.38f, 0f), PoliceBlue);
        Part(shell, "StripeRight", MeshShape.Box, new Vector3(0.02f, 0.16f, size.Length - 0.6f), new Vector3(size.Width / 2f + 0.005f, sill + 0.38f, 0f), PoliceBlue);
        var bar = car.Scene.CreateObject("LightBar", car.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, sill + 1.27f, 0.15f);
        Part(bar, "Base", MeshShape.RoundedBox, new Vector3(1.2f, 0.12f, 0.3f), Vector3.Zero, Trim);
        Part(bar, "BlueLens", MeshShape.RoundedBox, new Vector3(0.5f, 0.14f, 0.26f), new Vector3(-0.3f, 0.1f, 0f), new Color(60, 90, 200), new Color(20, 40, 120));
        Part(bar, "RedLens", MeshShape.RoundedBox, new Vector3(0.5f, 0.14f, 0.26f), new Vector3(0.3f, 0.1f, 0f), new Color(200, 50, 50), new Color(120, 20, 20));
        // Both flares start unlit and are handed to the script below; each sits 0.01 above the top
        // of its lens.
        var blue = Flare(bar, "BlueLight", new Vector3(-0.3f, 0.18f, 0f), Blue, 1.1f, on: false);
        var red = Flare(bar, "RedLight", new Vector3(0.3f, 0.18f, 0f), Red, 1.1f, on: false);
        bar.AddBehaviour<LensFlayerHandlerScript>(l =>
        {
            l.car1BL = blue;
            l.car1RL = red;
        });
    }

    private static GameObject Wheel(GameObject car, string name, Vector3 at)
    {
        // The pivot keeps the car's axes and only the tyre mesh inside it is laid over, so turning
        // the pivot about X rolls tyre and hub together.
        var pivot = car.Scene.CreateObject(name, car.Transform);
        pivot.Transform.LocalPosition = at;
        // Cylinders stand on Y; the axle is X. The bar across the hub shows the wheel turning.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // +1 on the right and -1 on the left, which puts the hub bar on the tyre's outer face on
        // either side.
        var outward = MathF.Sign(at.X);
        Part(pivot, "Tyre", MeshShape.Cylinder, new Vector3(WheelRadius * 2f, WheelWidth, WheelRadius * 2f), Vector3.Zero, Tyre).Transform.LocalRotation = lying;
        Part(pivot, "Hub", MeshShape.Box, new Vector3(0.02f, WheelRadius * 1.3f, 0.16f), new Vector3(outward * (WheelWidth / 2f + 0.01f), 0f, 0f), Hub);
        return pivot;
    }

    private static GameObject Part(GameObject parent, string name, MeshShape shape, Vector3 size, Vector3 at, Color color, Color? glow = null) =>
        PrefabParts.Mesh(parent, name, shape, size, at, color, glow);

    private static LightFlare Flare(GameObject parent, string name, Vector3 at, Color color, float size, bool on = true) =>
        PrefabParts.Flare(parent, name, at, color, size, on).GetBehaviour<LightFlare>()!;
}
