/*
 * Adds the parts that only one body kind has, chosen by a single switch on the body. Single-deck,
 * three-axle, double-deck and open-top buses have no case and get nothing here. Roof parts start
 * from H and side parts from Half, so they follow the bus's size, while many positions along the
 * roof are fixed distances from the middle of the body.
 */
using System.Numerics;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

internal sealed partial class BusModelBuilder
{
    /// <summary>What sets a body kind apart on its roof or its sides.</summary>
    private void Extras()
    {
        var front = _layout.FrontZ;
        var rear = _layout.RearZ;
        switch (_d.Body)
        {
            case BusBody.Trolleybus:
                Box("PoleBase", new(-0.6f, H, -0.9f), new(0.6f, H + 0.18f, 0.5f), Trim);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The poles lean back from their base up to the wires.
                    var pole = Shape("TrolleyPole", MeshShape.Cylinder, new Vector3(side * 0.35f, H + 0.95f, 1.9f), new Vector3(0.08f, 5f, 0.08f), Trim);
                    // Tilted 68° from upright, a 5 m pole rises 5 × cos 68° = 1.87 m and runs 4.64
                    // m along the bus. Its lower end comes to about z = −0.42, inside PoleBase;
                    // changing the angle or length means moving the centre too.
                    pole.Transform.LocalEulerAngles = new Vector3(68f, 0f, 0f);
                }
                break;
            case BusBody.Electric:
                // Three pods centred at z = −3, 0 and 3, each 2.2 m long, which leaves 0.8 m
                // between them.
                for (var i = -1; i <= 1; i++)
                    Box("BatteryPod", new(-Half + 0.35f, H, i * 3f - 1.1f), new(Half - 0.35f, H + 0.28f, i * 3f + 1.1f), _d.Roof, MeshShape.RoundedBox, PrefabParts.PaintSheen);
                Box("Bolt", new(-Half - 0.02f, _bands.ArchTop + 0.3f, -2.8f), new(-Half + 0.01f, _bands.Belt - 0.05f, -2.4f), _d.Accent);
                break;
            case BusBody.Coach:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    for (var i = 0; i < 3; i++)
                    {
                        // Starts 0.4 m behind the front wheel; doors 1.4 m long at steps of 1.55 m
                        // leave gaps of 0.15 m.
                        var z = _layout.FrontAxleZ + _d.Size.WheelRadius + 0.4f + i * 1.55f;
                        // Stops before a door would come within 0.2 m of the drive wheel. On the
                        // Express Coach the limit is z = 1.83 and the third door would end at
                        // 1.87, so it gets two a side.
                        if (z + 1.4f > _layout.DriveAxleZ - _d.Size.WheelRadius - 0.2f) break;
                        Box("LuggageDoor", new(side * (Half + 0.012f), Bottom + 0.15f, z), new(side * (Half + 0.02f), _bands.ArchTop - 0.08f, z + 1.4f),
                            _d.Livery.Shade(-0.12f));
                    }
                Box("RoofSpoiler", new(-Half + 0.15f, H, front + 0.3f), new(Half - 0.15f, H + 0.22f, front + 2f), _d.Roof, MeshShape.Wedge);
                Box("RoofHatch", new(-0.5f, H, 1f), new(0.5f, H + 0.08f, 1.8f), Trim);
                break;
            case BusBody.Shuttle:
                Shape("RoofBeacon", MeshShape.Cylinder, new Vector3(0f, H + 0.12f, front + 1.5f), new Vector3(0.35f, 0.25f, 0.35f), new Color(255, 160, 0),
                    glow: new Color(255, 140, 0));
                Box("RoofUnit", new(-Half + 0.4f, H, -1.5f), new(Half - 0.4f, H + 0.3f, 1.5f), _d.Roof, MeshShape.RoundedBox);
                break;
            case BusBody.SchoolBus:
                // The cylinder is a thin disc lying flat; a quarter turn about Z stands it upright
                // with its faces along the bus. It is on −X, the side without doors, and is
                // measured from the cabin because the bonnet takes up the first 1.5 m.
                Shape("StopSign", MeshShape.Cylinder, new Vector3(-Half - 0.12f, _bands.Belt - 0.2f, _layout.CabinFrontZ + 1.2f), new Vector3(0.5f, 0.04f, 0.5f),
                    new Color(211, 47, 47)).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    Box("SideLettering", new(side * (Half + 0.012f), _bands.Belt - 0.4f, -2.5f), new(side * (Half + 0.02f), _bands.Belt - 0.12f, 2.5f), _d.Accent);
                // Set on the cabin's front wall above the windscreen, since the front of the body
                // is the bonnet's.
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                    Box("RoofLamp", new(side * 0.7f - 0.12f, H - 0.3f, _layout.CabinFrontZ - 0.03f), new(side * 0.7f + 0.12f, H - 0.12f, _layout.CabinFrontZ),
                        new Color(255, 160, 0), glow: new Color(120, 70, 0));
                break;
            case BusBody.Vintage:
                Box("RoofBoard", new(-0.05f, H, -2f), new(0.05f, H + 0.35f, 3f), _d.Accent);
                Box("Platform", new(-Half + 0.1f, Bottom, rear - 0.9f), new(Half - 0.1f, Bottom + 0.12f, rear), Trim);
                break;
            case BusBody.Minibus:
                Box("RoofRack", new(-Half + 0.2f, H, -1.5f), new(Half - 0.2f, H + 0.08f, 1.5f), Trim);
                break;
        }
    }
}
