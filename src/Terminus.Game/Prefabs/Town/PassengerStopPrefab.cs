using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Town;

/// <summary>
/// A passenger stop: a painted bay with its zone (the stop behaviour on it), a guide arrow over it,
/// the passenger with the path he walks, the zone that counts him at the end of it, and the fixed
/// camera that shows the bay while the bus stands in it. The bay faces the bus's heading; the door
/// side is local +X. Its children are in the order the stops look them up: "Bay" first, "arrow",
/// "Characters" (the passenger first), the end zone, "ParkingCamera".
/// </summary>
public static class PassengerStopPrefab
{
    // The bay, in the stop's own axes (bus centre at the origin, forward −Z).
    public static readonly Vector3 ZoneSize = new(1.6f, 3f, 2.5f);
    public const float BayWidth = 3.4f, BayLength = 14f, LineWidth = 0.15f, DashLength = 1f;
    public const float ArrowHeight = 6f;
    public const float PassengerSpeed = 1.6f;
    public const float CrowdVolume = 0.5f, CrowdNear = 5f, CrowdFar = 35f;

    // Boarding: from the shelter to the front door. Alighting: from the front door to the pavement.
    public static readonly Vector3[] BoardingWalk = [new(5.2f, 0f, -2f), new(3.6f, 0f, -4.9f), new(1.7f, 0f, -4.9f)];
    public static readonly Vector3[] AlightingWalk = [new(1.9f, 0f, -4.9f), new(4.2f, 0f, -4.9f), new(6.4f, 0f, -2.5f)];
    // Ahead of the bay and above the pavement, looking back at the door side.
    public static readonly Vector3 ParkingCameraAt = new(5f, 9f, -21f), ParkingCameraLooksAt = new(2.5f, 0.5f, -4f);

    private static readonly Color Paint = new(255, 255, 255);
    private static readonly Color ZoneGlow = new(255, 214, 0, 70);
    private static readonly Color ArrowColor = new(255, 193, 7);

    /// <summary>What a stop is wired to: the driving camera, the screen for its gauge and button, and every bus of "Cars".</summary>
    /// <summary>The door button a pick-up stop shows once the bus stands in its bay, by the stop's name.</summary>
    public static string DoorButtonName(string stop) => stop + "OpenDoor";

    public sealed record Wiring(GameObject MainCamera, GameObject Canvas, IReadOnlyList<GameObject> Buses);

    public static ParkingPositionScript CreatePickUp(Scene scene, string name, Vector3 ground, float yawDegrees, Color shirt, Wiring wiring)
    {
        var stop = Bay(scene, name, ground, yawDegrees);
        var passenger = Passenger(scene, stop, shirt, BoardingWalk);
        Crowd(scene, passenger.Transform.Parent!, BoardingWalk[0]);
        EndZone(scene, stop, BoardingWalk[^1]).AddBehaviour<PassengerEndPosition>();
        var camera = ParkingCamera(scene, stop);
        var door = DoorButtonPrefab.Create(wiring.Canvas, DoorButtonName(name));
        var script = stop.AddBehaviour<ParkingPositionScript>(s =>
        {
            s.parkingImage = ParkingGaugePrefab.Create(wiring.Canvas, name + "Gauge");
            s.MainCamera = wiring.MainCamera;
            s.ParkingCamera = camera;
            s.OpenGateButton = door;
            s.Buses = new List<GameObject>(wiring.Buses);
        });
        DoorButtonPrefab.Bind(door, script);
        return script;
    }

    public static FinalPositionScript CreateFinal(Scene scene, string name, Vector3 ground, float yawDegrees, Color shirt, Wiring wiring)
    {
        var stop = Bay(scene, name, ground, yawDegrees);
        Passenger(scene, stop, shirt, AlightingWalk);
        EndZone(scene, stop, AlightingWalk[^1]).AddBehaviour<PassengerEndPositionFinalPosition>();
        var camera = ParkingCamera(scene, stop);
        var characters = stop.Transform.Find(StopParts.CharactersName)!.GameObject;
        characters.SetActive(false);
        return stop.AddBehaviour<FinalPositionScript>(s =>
        {
            s.parkingImage = ParkingGaugePrefab.Create(wiring.Canvas, name + "Gauge");
            s.MainCamera = wiring.MainCamera;
            s.ParkingCamera = camera;
            s.Characters = characters;
            s.Buses = new List<GameObject>(wiring.Buses);
        });
    }

    internal static GameObject Bay(Scene scene, string name, Vector3 ground, float yawDegrees)
    {
        var stop = scene.CreateObject(name);
        stop.Transform.Position = ground;
        stop.Transform.Rotation = EulerAngles.Yaw(yawDegrees);
        stop.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = ZoneSize;
            c.Center = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        });

        var bay = scene.CreateObject("Bay", stop.Transform);
        const float y = 0.02f;
        PrefabParts.Mesh(bay, "LineLeft", MeshShape.Box, new Vector3(LineWidth, 0.02f, BayLength), new Vector3(-BayWidth / 2f, y, 0f), Paint);
        PrefabParts.Mesh(bay, "LineRight", MeshShape.Box, new Vector3(LineWidth, 0.02f, BayLength), new Vector3(BayWidth / 2f, y, 0f), Paint);
        PrefabParts.Mesh(bay, "LineFront", MeshShape.Box, new Vector3(BayWidth, 0.02f, LineWidth), new Vector3(0f, y, -BayLength / 2f), Paint);
        PrefabParts.Mesh(bay, "LineBack", MeshShape.Box, new Vector3(BayWidth, 0.02f, LineWidth), new Vector3(0f, y, BayLength / 2f), Paint);
        PrefabParts.Mesh(bay, "Glow", MeshShape.Box, new Vector3(BayWidth, 0.6f, BayLength), new Vector3(0f, 0.3f, 0f), ZoneGlow);
        InBayMarks(bay, y);

        var arrow = scene.CreateObject(StopParts.ArrowName, stop.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, ArrowHeight, 0f);
        PrefabParts.Mesh(arrow, "Shaft", MeshShape.Box, new Vector3(0.6f, 1.6f, 0.6f), new Vector3(0f, 0.9f, 0f), ArrowColor, ArrowColor);
        var head = PrefabParts.Mesh(arrow, "Head", MeshShape.Box, new Vector3(1.3f, 1.3f, 0.6f), Vector3.Zero, ArrowColor, ArrowColor);
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        arrow.AddBehaviour<GuideArrowBob>();
        return stop;
    }

    private static GameObject Passenger(Scene scene, GameObject stop, Color shirt, Vector3[] walk)
    {
        var characters = scene.CreateObject(StopParts.CharactersName, stop.Transform);
        var passenger = WalkerPrefab.CreateFigure(scene, "Passenger", stop.Transform.TransformPoint(walk[0]), shirt, characters.Transform);
        passenger.Tag = PassengerEndPosition.PassengerTag;
        passenger.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        passenger.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.IsRaycastTarget = false;
        });
        // Facing the road while he waits.
        passenger.Transform.Rotation = stop.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var path = scene.CreateObject("PassengerPath", characters.Transform).AddBehaviour<WaypointPath>(p => p.points = new List<Vector3>(walk));
        passenger.AddBehaviour<PathMover>(m =>
        {
            m.path = path;
            m.speed = PassengerSpeed;
            m.Enabled = false;
        });
        return passenger;
    }

    /// <summary>Dashes round the inside of the outline, shown while the bus stands in the bay.</summary>
    private static void InBayMarks(GameObject bay, float y)
    {
        var marks = bay.Scene.CreateObject(BusBayStop.InBayMarksName, bay.Transform);
        var inset = LineWidth * 3f;
        for (var z = -BayLength / 2f + DashLength; z < BayLength / 2f - DashLength; z += DashLength * 2f)
            foreach (var side in new[] { -1f, 1f })
                PrefabParts.Mesh(marks, "Dash", MeshShape.Box, new Vector3(LineWidth, 0.02f, DashLength), new Vector3(side * (BayWidth / 2f - inset), y + 0.005f, z + DashLength / 2f),
                    BusBayStop.OutlineInBay);
        for (var x = -BayWidth / 2f + DashLength; x < BayWidth / 2f - DashLength; x += DashLength * 2f)
            foreach (var end in new[] { -1f, 1f })
                PrefabParts.Mesh(marks, "Dash", MeshShape.Box, new Vector3(DashLength, 0.02f, LineWidth), new Vector3(x + DashLength / 2f, y + 0.005f, end * (BayLength / 2f - inset)),
                    BusBayStop.OutlineInBay);
        marks.SetActive(false);
    }

    /// <summary>The murmur of people waiting by the shelter, heard as the bus pulls in.</summary>
    private static void Crowd(Scene scene, Transform characters, Vector3 at)
    {
        var crowd = scene.CreateObject("Crowd", characters);
        crowd.Transform.LocalPosition = at;
        SoundObjects.World(crowd, SoundClips.Crowd, CrowdVolume, CrowdNear, CrowdFar, loop: true).PlayOnEnable = true;
    }

    private static GameObject EndZone(Scene scene, GameObject stop, Vector3 at)
    {
        var zone = scene.CreateObject("PassengerEnd", stop.Transform);
        zone.Transform.LocalPosition = at;
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1.2f, 2f, 1.2f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        return zone;
    }

    internal static GameObject ParkingCamera(Scene scene, GameObject stop)
    {
        var camera = scene.CreateObject("ParkingCamera", stop.Transform);
        camera.Transform.LocalPosition = ParkingCameraAt;
        camera.Transform.LookAt(stop.Transform.TransformPoint(ParkingCameraLooksAt));
        camera.AddBehaviour<Camera>(c => c.FieldOfView = 55f);
        camera.AddBehaviour<ClearView>(v => v.LookedAt = stop.Transform.TransformPoint(ParkingCameraLooksAt));
        camera.SetActive(false);
        return camera;
    }
}
