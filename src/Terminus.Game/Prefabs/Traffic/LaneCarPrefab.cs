using System.Numerics;
using Terminus.Game.Sound;
using Terminus.Game.Traffic;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Traffic;

/// <summary>
/// A traffic car that drives round its lane: a kinematic body carried by a looping path mover, its box
/// collider off until the level switches it on, the zone over its lane that its spacing (and, for a
/// car the bus can pull over, its stop) watches, and the wheel spin. Tagged "trafficstop": stop zones halt it.
/// </summary>
public static class LaneCarPrefab
{
    public const float ZoneAhead = 6f, ZoneBehind = 4f, PullOverReach = 15f, ZoneHalfWidth = 1.3f, ZoneBottom = 0.3f, ZoneHeight = 2f;
    public const float BodyClearance = 0.25f;
    public const int TrailMarkers = 30;
    public const string ZoneName = "LaneZone", ParkingPathName = "ParkingPath";
    private static readonly Color TrailColor = new(30, 144, 255);

    // A car's engine is heard close by only; its horn and a siren carry down the street.
    public const string SoundsName = "CarSounds", HornCaption = "Car horn", SirenCaption = "Police siren";
    public const float EngineNear = 5f, EngineFar = 55f, HornVolume = 0.8f, HornNear = 8f, HornFar = 90f, SirenVolume = 0.55f, SirenNear = 12f, SirenFar = 160f;

    /// <summary>What a car the bus can pull over is wired to: the stop-car button and where its parking path leads.</summary>
    public sealed record StopWiring(GameObject StopCarButton, Image StopCarImage, Vector3 Destination);

    public static LaneCar Create(Scene scene, TrafficLane lane, string name, TrafficCarModel model, Color paint, float startDistance, float speed,
        StopWiring? pullOver = null, Transform? parent = null)
    {
        var size = TrafficCarLooks.Of(model);
        var car = scene.CreateObject(name, parent);
        car.Tag = carsstop.TrafficStopTag;
        lane.Path.Evaluate(startDistance, out var at, out var direction);
        direction.Y = 0f;
        car.Transform.SetPositionAndRotation(at, Transform.LookRotation(Vector3.Normalize(direction), Vector3.UnitY));
        car.AddBehaviour<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
            b.Mass = 1_300f;
        });
        var bodyHeight = size.Height - BodyClearance;
        var box = car.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = new Vector3(size.Width, bodyHeight, size.Length);
            c.Center = new Vector3(0f, BodyClearance + bodyHeight / 2f, 0f);
            c.Enabled = false;
        });
        var mover = car.AddBehaviour<PathMover>(m =>
        {
            m.path = lane.Path;
            m.speed = speed;
            m.loop = true;
            m.startDistance = startDistance;
        });
        var wheels = TrafficCarLooks.Build(car, model, paint);
        car.AddBehaviour<BlobShadow>(s => { s.Width = size.Width + 0.2f; s.Length = size.Length + 0.2f; });

        var halfLength = size.Length / 2f;
        var zone = scene.CreateObject(ZoneName, car.Transform);
        // A car the bus can pull over notices it further back, so that a bus coming up behind has room to stop.
        var behind = pullOver != null ? PullOverReach : ZoneBehind;
        var zoneLength = halfLength * 2f + ZoneAhead + behind;
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(ZoneHalfWidth * 2f, ZoneHeight, zoneLength);
            c.Center = new Vector3(0f, ZoneBottom + ZoneHeight / 2f, (behind - ZoneAhead) / 2f);
        });

        TrafficStop? stop = null;
        GuideTrail? trail = null;
        if (pullOver != null)
        {
            trail = ParkingPath(scene, car, mover, lane, pullOver.Destination);
            stop = car.AddBehaviour<TrafficStop>(s =>
            {
                s.stopcarButton = pullOver.StopCarButton;
                s.stopcarbuttonimage = pullOver.StopCarImage;
                s.parkingpath = trail.GameObject;
                s.car = car;
            });
        }
        var spacing = car.AddBehaviour<TrafficSpacing>(s =>
        {
            s.mover = mover;
            s.halfLength = halfLength;
            s.stopLines = lane.StopLines;
            // A car the bus can pull over has its wheels switched by the stop rules alone.
            s.wheels = pullOver == null ? wheels : null;
        });
        Sounds(scene, car, model, spacing);
        var made = new LaneCar(car, mover, box, spacing, wheels, halfLength, stop, trail);
        lane.Cars.Add(made);
        return made;
    }

    /// <summary>The engine heard as it passes, the horn when the bus holds it up, and the police car's siren.</summary>
    private static void Sounds(Scene scene, GameObject car, TrafficCarModel model, TrafficSpacing spacing)
    {
        var holder = scene.CreateObject(SoundsName, car.Transform);
        var engine = SoundObjects.World(holder, SoundClips.Engine, TrafficCarSounds.IdleVolume, EngineNear, EngineFar, loop: true);
        engine.PlayOnEnable = true;
        car.AddBehaviour<TrafficCarSounds>(s =>
        {
            s.spacing = spacing;
            s.engine = engine;
            s.horn = SoundObjects.World(holder, SoundClips.CarHorn, HornVolume, HornNear, HornFar, caption: HornCaption);
        });
        if (model != TrafficCarModel.Police) return;
        car.AddBehaviour<PoliceSiren>(s =>
        {
            s.spacing = spacing;
            s.siren = SoundObjects.World(holder, SoundClips.Siren, SirenVolume, SirenNear, SirenFar, caption: SirenCaption);
        });
    }

    /// <summary>"parking pathParent" with the car's parking path first: blue chevrons along the pavement, hidden until the car is held.</summary>
    private static GuideTrail ParkingPath(Scene scene, GameObject car, PathMover mover, TrafficLane lane, Vector3 destination)
    {
        var holder = scene.CreateObject(TrafficStop.ParkingPathParentName, car.Transform);
        var path = scene.CreateObject(ParkingPathName, holder.Transform);
        for (var i = 0; i < TrailMarkers; i++)
        {
            var marker = scene.CreateObject("Marker", path.Transform);
            var left = PrefabParts.Mesh(marker, "Left", MeshShape.Box, new Vector3(0.18f, 0.05f, 0.9f), new Vector3(-0.28f, 0f, 0.1f), TrailColor, TrailColor);
            left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f);
            var right = PrefabParts.Mesh(marker, "Right", MeshShape.Box, new Vector3(0.18f, 0.05f, 0.9f), new Vector3(0.28f, 0f, 0.1f), TrailColor, TrailColor);
            right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        }
        var trail = path.AddBehaviour<GuideTrail>(t =>
        {
            t.mover = mover;
            t.destinationDistance = lane.DistanceNearest(destination);
        });
        path.SetActive(false);
        return trail;
    }
}
