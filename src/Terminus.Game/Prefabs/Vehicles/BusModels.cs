using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The twelve buses of the game as low-poly models of mesh shapes: body, window band, livery stripe,
/// doors, lights and wheels, in twelve body styles and liveries. The model's front faces −Z, its
/// wheels stand on y = 0, and its origin is the middle of the wheelbase. The garage shows them; the
/// levels drive them.
/// </summary>
public static class BusModels
{
    public const int Count = 12;

    public static readonly IReadOnlyList<BusDesign> Designs =
    [
        new("City Hopper", BusBody.SingleDeck, 11f, 3.0f, 2.5f, new(255, 193, 7), new(229, 57, 53), new(245, 245, 245)),
        new("Metro Link", BusBody.Articulated, 17f, 3.0f, 2.5f, new(0, 137, 123), new(255, 255, 255), new(224, 242, 241)),
        new("Highline", BusBody.DoubleDeck, 11f, 4.3f, 2.5f, new(211, 47, 47), new(255, 235, 59), new(183, 28, 28)),
        new("Express Coach", BusBody.Coach, 12.5f, 3.6f, 2.55f, new(250, 250, 250), new(30, 136, 229), new(236, 239, 241)),
        new("Corner Mini", BusBody.Minibus, 7f, 2.7f, 2.2f, new(255, 112, 67), new(55, 71, 79), new(255, 204, 188)),
        new("School Run", BusBody.SchoolBus, 10.5f, 3.0f, 2.45f, new(255, 179, 0), new(33, 33, 33), new(255, 213, 79)),
        new("Trolley Line", BusBody.Trolleybus, 12f, 3.1f, 2.5f, new(63, 81, 181), new(255, 193, 7), new(197, 202, 233)),
        new("Green Volt", BusBody.Electric, 12f, 3.1f, 2.5f, new(124, 179, 66), new(27, 94, 32), new(220, 237, 200)),
        new("Sky Shuttle", BusBody.Shuttle, 13f, 2.9f, 2.9f, new(144, 164, 174), new(0, 188, 212), new(236, 239, 241)),
        new("City Tour", BusBody.OpenTop, 11f, 4.1f, 2.5f, new(142, 36, 170), new(255, 238, 88), new(106, 27, 154)),
        new("Heritage", BusBody.Vintage, 9.5f, 3.1f, 2.4f, new(46, 125, 50), new(255, 248, 225), new(255, 248, 225)),
        new("Night Liner", BusBody.Coach, 13.5f, 3.8f, 2.55f, new(38, 50, 56), new(255, 202, 40), new(55, 71, 79)),
    ];

    private static readonly Color Trim = new(66, 66, 66);
    private static readonly Color Hub = new(189, 189, 189);
    private static readonly Color Glass = new(38, 60, 84);
    private static readonly Color HeadLamp = new(255, 244, 200);
    private static readonly Color TailLamp = new(255, 40, 30);
    private const float GroundClearance = 0.35f;

    public static BusDesign Design(int bus) => Designs[bus - 1];

    /// <summary>Builds bus 1..12 under <paramref name="parent"/>; the returned root is named <paramref name="name"/>.</summary>
    public static GameObject Create(Scene scene, int bus, string name, Transform? parent = null)
    {
        var d = Design(bus);
        var root = scene.CreateObject(name, parent);
        var model = new ModelBuilder(scene, root.Transform);
        switch (d.Body)
        {
            case BusBody.Articulated:
                Articulated(model, d);
                break;
            case BusBody.DoubleDeck or BusBody.OpenTop:
                DoubleDeck(model, d);
                break;
            default:
                SingleBody(model, d, d.Length, 0f, front: true, rear: true);
                break;
        }
        Extras(model, d);
        root.AddBehaviour<BlobShadow>(s =>
        {
            s.Width = d.Width + 1.2f;
            s.Length = d.Length + 1.6f;
            s.Opacity = 0.5f;
        });
        return root;
    }

    /// <summary>One box of bus: lower body, stripe, window band, roof, doors and the axles under it.</summary>
    private static void SingleBody(ModelBuilder m, BusDesign d, float length, float centerZ, bool front, bool rear)
    {
        var bodyHeight = d.Height - GroundClearance;
        var y = GroundClearance + bodyHeight / 2f;
        var bonnet = d.Body is BusBody.SchoolBus or BusBody.Vintage && front ? 1.6f : 0f;
        var cabinLength = length - bonnet;
        var cabinZ = centerZ + bonnet / 2f;
        m.Paint("Body", MeshShape.RoundedBox, new Vector3(0f, y, cabinZ), new Vector3(d.Width, bodyHeight, cabinLength), d.Livery);
        m.Part("Stripe", MeshShape.Box, new Vector3(0f, GroundClearance + bodyHeight * 0.3f, cabinZ), new Vector3(d.Width + 0.04f, 0.28f, cabinLength - 0.4f), d.Accent);
        var windowBottom = GroundClearance + bodyHeight * (d.Body == BusBody.Coach ? 0.5f : 0.42f);
        var windowTop = d.Height - 0.3f;
        m.Glass("Windows", new Vector3(0f, (windowBottom + windowTop) / 2f, cabinZ), new Vector3(d.Width + 0.05f, windowTop - windowBottom, cabinLength - 0.6f));
        m.Paint("Roof", MeshShape.RoundedBox, new Vector3(0f, d.Height - 0.06f, cabinZ), new Vector3(d.Width - 0.1f, 0.14f, cabinLength - 0.3f), d.Roof);
        if (front)
        {
            var frontZ = centerZ - length / 2f;
            if (bonnet > 0f)
            {
                m.Paint("Bonnet", MeshShape.RoundedBox, new Vector3(0f, GroundClearance + 0.75f, frontZ + bonnet / 2f + 0.05f), new Vector3(d.Width - 0.3f, 1.5f, bonnet), d.Livery);
                m.Part("Grille", MeshShape.Box, new Vector3(0f, GroundClearance + 0.7f, frontZ - 0.02f), new Vector3(d.Width - 0.9f, 0.8f, 0.08f), Trim);
            }
            m.Glass("Windscreen", new Vector3(0f, (windowBottom + windowTop) / 2f - 0.1f, frontZ + bonnet - 0.01f), new Vector3(d.Width - 0.25f, windowTop - windowBottom + 0.4f, 0.08f));
            m.Part("Bumper", MeshShape.Box, new Vector3(0f, GroundClearance + 0.15f, frontZ - 0.05f), new Vector3(d.Width, 0.3f, 0.15f), Trim);
            m.Part("DestinationSign", MeshShape.Box, new Vector3(0f, d.Height - 0.5f, frontZ + bonnet - 0.04f), new Vector3(d.Width * 0.6f, 0.3f, 0.06f), new Color(20, 20, 20), new Color(255, 160, 0));
            for (var side = -1; side <= 1; side += 2)
                m.Lamp("HeadLight", new Vector3(side * (d.Width / 2f - 0.35f), GroundClearance + 0.45f, frontZ - 0.06f), HeadLamp, 0.7f);
            m.Part("FrontDoor", MeshShape.Box, new Vector3(d.Width / 2f + 0.01f, GroundClearance + bodyHeight * 0.45f, frontZ + bonnet + 1.1f), new Vector3(0.04f, bodyHeight * 0.85f, 1.1f), Glass);
        }
        if (rear)
        {
            var rearZ = centerZ + length / 2f;
            m.Part("RearBumper", MeshShape.Box, new Vector3(0f, GroundClearance + 0.15f, rearZ + 0.05f), new Vector3(d.Width, 0.3f, 0.15f), Trim);
            for (var side = -1; side <= 1; side += 2)
                m.Lamp("TailLight", new Vector3(side * (d.Width / 2f - 0.3f), GroundClearance + 0.55f, rearZ + 0.06f), TailLamp, 0.5f);
        }
        if (d.Body != BusBody.Coach && length > 8f)
            m.Part("MiddleDoor", MeshShape.Box, new Vector3(d.Width / 2f + 0.01f, GroundClearance + bodyHeight * 0.45f, centerZ + 0.6f), new Vector3(0.04f, bodyHeight * 0.85f, 1.2f), Glass);
        var axleFront = front ? centerZ - length / 2f + bonnet * 0.6f + 1.9f : centerZ - length / 2f + 1.2f;
        var axleRear = rear ? centerZ + length / 2f - (d.Body == BusBody.Minibus ? 1.3f : 2.6f) : centerZ + length / 2f - 1.5f;
        if (front) m.Axle("FrontAxle", axleFront, d.Width);
        m.Axle("RearAxle", axleRear, d.Width);
        if (d.Body == BusBody.Coach && length > 13f) m.Axle("TagAxle", axleRear - 1.3f, d.Width);
    }

    private static void Articulated(ModelBuilder m, BusDesign d)
    {
        var frontLength = d.Length * 0.58f;
        var rearLength = d.Length - frontLength - 1f;
        SingleBody(m, d, frontLength, -d.Length / 2f + frontLength / 2f, front: true, rear: false);
        SingleBody(m, d, rearLength, d.Length / 2f - rearLength / 2f, front: false, rear: true);
        var jointZ = -d.Length / 2f + frontLength + 0.5f;
        m.Part("Bellows", MeshShape.Box, new Vector3(0f, d.Height / 2f + 0.15f, jointZ), new Vector3(d.Width - 0.2f, d.Height - 0.6f, 1.05f), new Color(40, 40, 40));
        for (var i = -1; i <= 1; i++)
            m.Part("BellowsFold", MeshShape.Box, new Vector3(0f, d.Height / 2f + 0.15f, jointZ + i * 0.3f), new Vector3(d.Width - 0.12f, d.Height - 0.55f, 0.08f), new Color(70, 70, 70));
    }

    private static void DoubleDeck(ModelBuilder m, BusDesign d)
    {
        var lower = d with { Height = 2.55f };
        SingleBody(m, lower, d.Length, 0f, front: true, rear: true);
        var upperBottom = 2.55f;
        var upperHeight = d.Height - upperBottom;
        var open = d.Body == BusBody.OpenTop;
        var wallHeight = open ? upperHeight * 0.45f : upperHeight;
        m.Paint("UpperDeck", MeshShape.RoundedBox, new Vector3(0f, upperBottom + wallHeight / 2f, 0.1f), new Vector3(d.Width, wallHeight, d.Length - 0.2f), d.Livery);
        m.Part("UpperStripe", MeshShape.Box, new Vector3(0f, upperBottom + 0.12f, 0.1f), new Vector3(d.Width + 0.04f, 0.22f, d.Length - 0.4f), d.Accent);
        if (open)
        {
            for (var row = 0; row < 5; row++)
                m.Part("Seat", MeshShape.Box, new Vector3(0f, upperBottom + wallHeight + 0.2f, -d.Length / 2f + 1.6f + row * 1.9f), new Vector3(d.Width - 0.5f, 0.45f, 0.5f), d.Accent);
            m.Part("Rail", MeshShape.Box, new Vector3(0f, upperBottom + wallHeight + 0.35f, 0.1f), new Vector3(d.Width + 0.02f, 0.06f, d.Length - 0.3f), Hub);
        }
        else
        {
            m.Glass("UpperWindows", new Vector3(0f, upperBottom + upperHeight * 0.55f, 0.1f), new Vector3(d.Width + 0.05f, upperHeight * 0.5f, d.Length - 0.6f));
            m.Glass("UpperWindscreen", new Vector3(0f, upperBottom + upperHeight * 0.55f, -d.Length / 2f + 0.09f), new Vector3(d.Width - 0.3f, upperHeight * 0.5f, 0.08f));
            m.Paint("UpperRoof", MeshShape.RoundedBox, new Vector3(0f, d.Height - 0.05f, 0.1f), new Vector3(d.Width - 0.1f, 0.12f, d.Length - 0.4f), d.Roof);
        }
    }

    /// <summary>What sets a body style apart on the roof or the sides.</summary>
    private static void Extras(ModelBuilder m, BusDesign d)
    {
        switch (d.Body)
        {
            case BusBody.Trolleybus:
                for (var side = -1; side <= 1; side += 2)
                {
                    var pole = m.Part("TrolleyPole", MeshShape.Cylinder, new Vector3(side * 0.35f, d.Height + 0.9f, 1.5f), new Vector3(0.08f, 4.2f, 0.08f), Trim);
                    pole.Transform.LocalEulerAngles = new Vector3(62f, 0f, 0f);
                }
                m.Part("PoleBase", MeshShape.Box, new Vector3(0f, d.Height + 0.1f, -0.2f), new Vector3(1.2f, 0.2f, 1.4f), Trim);
                break;
            case BusBody.Electric:
                for (var i = 0; i < 3; i++)
                    m.Part("BatteryPod", MeshShape.RoundedBox, new Vector3(0f, d.Height + 0.15f, -3f + i * 3f), new Vector3(d.Width - 0.6f, 0.3f, 2.2f), d.Roof);
                m.Part("Bolt", MeshShape.Box, new Vector3(d.Width / 2f + 0.03f, 1.9f, -2.5f), new Vector3(0.03f, 0.6f, 0.3f), d.Accent);
                break;
            case BusBody.Coach:
                m.Part("LuggageDoor", MeshShape.Box, new Vector3(d.Width / 2f + 0.02f, 0.85f, 0.5f), new Vector3(0.03f, 0.7f, 5f), d.Livery.Shade(-0.12f));
                m.Part("RoofSpoiler", MeshShape.Wedge, new Vector3(0f, d.Height + 0.12f, -d.Length / 2f + 1f), new Vector3(d.Width - 0.3f, 0.25f, 1.6f), d.Roof);
                break;
            case BusBody.Shuttle:
                m.Part("WideDoor", MeshShape.Box, new Vector3(d.Width / 2f + 0.02f, 1.5f, -1.2f), new Vector3(0.03f, 2.2f, 2.4f), Glass);
                m.Part("RoofBeacon", MeshShape.Cylinder, new Vector3(0f, d.Height + 0.12f, -d.Length / 2f + 1.5f), new Vector3(0.35f, 0.25f, 0.35f), new Color(255, 160, 0), new Color(255, 140, 0));
                break;
            case BusBody.SchoolBus:
                m.Part("StopSign", MeshShape.Cylinder, new Vector3(-d.Width / 2f - 0.1f, 1.6f, -2.5f), new Vector3(0.6f, 0.05f, 0.6f), new Color(211, 47, 47)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                m.Part("SideLettering", MeshShape.Box, new Vector3(d.Width / 2f + 0.03f, 1.35f, 0f), new Vector3(0.03f, 0.3f, 4f), d.Accent);
                break;
            case BusBody.Vintage:
                m.Part("RoofBoard", MeshShape.Box, new Vector3(0f, d.Height + 0.15f, 0.5f), new Vector3(0.1f, 0.35f, 5f), d.Accent);
                break;
            case BusBody.Minibus:
                m.Part("RoofRack", MeshShape.Box, new Vector3(0f, d.Height + 0.1f, 0.3f), new Vector3(d.Width - 0.4f, 0.08f, 3f), Trim);
                break;
        }
    }
}
