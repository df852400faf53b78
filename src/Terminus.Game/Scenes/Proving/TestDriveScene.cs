/*
 * Builds an open ground with obstacles, loose props, people and two vehicles, all placed from the
 * constants at the top of the class. Build runs the helpers one after another: fixed shapes first,
 * then props and people, then the vehicles and the camera, and last the VehicleSwitcher, which
 * needs references to both vehicles and the camera. Fixed shapes go through Solid and loose ones
 * through Prop, while street surfaces are only drawn. TestDriveLevelScene calls Build too and then
 * looks up the bus and the main camera by name, so those names and the behaviours on them are
 * relied on elsewhere.
 */
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Scenes.Proving;

/// <summary>
/// A proving ground for the vehicles (reached with --scene TestDrive, not from the menus): a long
/// straight, a 15° ramp, a 90° corner of a 12 m street with kerbs, a 2 m drop, a pile of props, the
/// bus and a parked traffic car. The handling tests drive it headless.
/// </summary>
public static class TestDriveScene
{
    public const string Name = "TestDrive";

    // Every place and size of the scene, in one spot. Ground top is y = 0; the bus starts facing −Z.
    public static readonly Vector3 BusStart = new(0f, 0f, 0f);
    public static readonly Vector3 TrafficCarStart = new(8f, 0f, 12f);
    /// <summary>
    /// The centre lies half the 1 m thickness below zero, which puts the top at y = 0. In z the
    /// slab runs from 100 down to -1300, so most of it lies ahead of the bus.
    /// </summary>
    public static readonly Vector3 GroundCenter = new(0f, -0.5f, -600f);
    public static readonly Vector3 GroundSize = new(260f, 1f, 1400f);

    public const float RampAngle = 15f;
    /// <summary>
    /// RampLength is measured along the slope, not over the ground: at 15° the 24 m cover about
    /// 23.2 m of ground and climb about 6.2 m.
    /// </summary>
    public const float RampLength = 24f, RampWidth = 8f, RampTopLength = 16f;
    public static readonly Vector3 RampFoot = new(-40f, 0f, -20f); // where the ramp leaves the ground

    public const float StreetWidth = 12f;
    public const float CornerX = 40f;            // centre line of the street going −Z
    public const float CornerZ = -64f;           // centre line of the street going +X
    public const float StreetStartZ = 10f, StreetEndX = 120f;
    public const float KerbHeight = 0.15f, KerbWidth = 0.3f;

    /// <summary>
    /// DropHeight sets only the access ramp. The deck takes its height from the two vectors below,
    /// so a change here needs DropPlatformSize.Y to match and DropPlatformCenter.Y to be half of
    /// it, or ramp and deck no longer meet.
    /// </summary>
    public const float DropHeight = 2f;
    public static readonly Vector3 DropPlatformCenter = new(-85f, 1f, -45f);
    public static readonly Vector3 DropPlatformSize = new(16f, 2f, 50f);
    public const float DropAccessAngle = 8f;

    public static readonly Vector3 PropPile = new(15f, 0f, -30f);
    public const int PropLayers = 3;
    public const float PropBox = 0.8f, PropBoxMass = 25f, PropBallRadius = 0.35f, PropBallMass = 5f;
    public const int PropBalls = 6;

    public static readonly Vector3 WalkerStart = new(-6f, 0f, 6f);
    /// <summary>
    /// Corners in walking order: a rectangle of 12 m by 8 m, 40 m round, which takes about 29 s at
    /// PedestrianSpeed.
    /// </summary>
    public static readonly Vector3[] PedestrianLoop = { new(-14f, 0f, 4f), new(-14f, 0f, 16f), new(-22f, 0f, 16f), new(-22f, 0f, 4f) };
    public const float PedestrianSpeed = 1.4f;

    private static readonly Color Grass = new(112, 170, 92);
    private static readonly Color Asphalt = new(78, 80, 86);
    private static readonly Color Kerb = new(215, 215, 210);
    private static readonly Color Concrete = new(176, 170, 160);
    private static readonly Color CarPaint = new(220, 60, 50);

    public static void Build(Scene scene)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        Ground(scene);
        Ramp(scene);
        Corner(scene);
        Drop(scene);
        Props(scene);

        People(scene);

        // The bus chosen in the garage, so that every bus can be tried here (bus 1 when none is).
        var bus = BusPrefab.Create(scene, "Bus", BusStart, 0f, VehicleManager.ChosenBus(scene.Runtime.Settings, BusCatalogue.Count));
        // One driver on the bus is enough for both vehicles, as it steers the switcher's selected
        // vehicle and falls back to its own only when there is none. TestDriveLevelScene removes
        // it again before adding its own input.
        bus.GameObject.AddBehaviour<TestDriveKeyboardDriver>();
        var car = TrafficCarPrefab.Create(scene, "TrafficCar", TrafficCarStart, 0f, CarPaint);

        var cameraObject = scene.CreateObject(Camera.MainCameraName);
        // The bus faces −Z, so +16 in z starts the camera behind it, 6 m up.
        cameraObject.Transform.Position = BusStart + new Vector3(0f, 6f, 16f);
        cameraObject.AddBehaviour<Camera>(c => c.FieldOfView = 60f);
        var camera = cameraObject.AddBehaviour<BusCamera>(c => c.mode = VehicleCamera.SmoothFollowMode);

        // Created last because it takes the finished vehicles and camera. List order is the order
        // of the Tab key, and defaultVehicle is an index into it: 0 is the bus, 1 the car, and Tab
        // from 1 wraps to 0.
        scene.CreateObject("Vehicles").AddBehaviour<VehicleSwitcher>(s =>
        {
            s.vehicles = new List<VehicleController> { bus, car };
            s.defaultVehicle = 0;
            s.vehicleCamera = camera;
        });
    }

    /// <summary>A walking character standing by, and a pedestrian walking a loop on a path.</summary>
    private static void People(Scene scene)
    {
        WalkerPrefab.CreateCharacter(scene, "Walker", WalkerStart, new Color(230, 120, 40));
        var path = scene.CreateObject("PedestrianPath").AddBehaviour<WaypointPath>(p =>
        {
            // Copies the array into a new list, so a change to this path's points cannot alter the
            // shared static PedestrianLoop.
            p.points = new List<Vector3>(PedestrianLoop);
            p.closed = true;
        });
        var pedestrian = WalkerPrefab.CreateFigure(scene, "Pedestrian", PedestrianLoop[0], new Color(90, 160, 90));
        pedestrian.Tag = "passengers";
        // Kinematic, because PathMover sets the movement here and forces must not push the figure
        // off its path.
        pedestrian.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        pedestrian.AddBehaviour<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        // Relies on CreateFigure having added an AnimationController; without one this line
        // throws.
        pedestrian.GetBehaviour<Terminus.Platform.Animation.AnimationController>()!.SetBool("walk", true);
        pedestrian.AddBehaviour<PathMover>(m =>
        {
            m.path = path;
            m.speed = PedestrianSpeed;
            m.loop = true;
        });
    }

    /// <summary>
    /// Takes the centre and full size of the box, not its base, so callers add half the height to
    /// stand a block on the ground.
    /// </summary>
    private static GameObject Solid(Scene scene, string name, Vector3 center, Vector3 size, Quaternion rotation, Color color, Transform? parent = null) =>
        PrefabParts.SolidBlock(scene, name, center, size, rotation, color, parent);

    private static void Ground(Scene scene) =>
        Solid(scene, "Ground", GroundCenter, GroundSize, Quaternion.Identity, Grass);

    /// <summary>Up at 15°, a flat top, and down again.</summary>
    private static void Ramp(Scene scene)
    {
        var parent = scene.CreateObject("Ramp").Transform;
        var angle = RampAngle * MathF.PI / 180f;
        const float thickness = 0.6f;
        // The slope is the long side of a right-angled triangle: 24 · sin 15° ≈ 6.21 m up and 24 ·
        // cos 15° ≈ 23.18 m along.
        var rise = RampLength * MathF.Sin(angle);
        var run = RampLength * MathF.Cos(angle);
        var size = new Vector3(RampWidth, thickness, RampLength);

        // A box tilted about X lifts its −Z end; its top face meets the ground at the foot.
        var up = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var upNormal = Vector3.Transform(Vector3.UnitY, up);
        // Middle of the sloping surface, not of the box. The box centre is then moved half the
        // thickness down along the surface normal, so the driven face itself runs exactly from the
        // foot to the top edge.
        var upMid = RampFoot + new Vector3(0f, rise / 2f, -run / 2f);
        Solid(scene, "RampUp", upMid - upNormal * (thickness / 2f), size, up, Concrete, parent);

        // A full block from the ground up to the rise, so its top is level with the end of the
        // slope. Its z range begins where the up ramp ends, about -43.2, and ends at about -59.2.
        var topCenter = new Vector3(RampFoot.X, rise / 2f, RampFoot.Z - run - RampTopLength / 2f);
        Solid(scene, "RampTop", topCenter, new Vector3(RampWidth, rise, RampTopLength), Quaternion.Identity, Concrete, parent);

        // The opposite tilt lowers the −Z end. The surface starts at the top block's far edge and
        // reaches the ground at z ≈ -82.4.
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var downNormal = Vector3.Transform(Vector3.UnitY, down);
        var downMid = new Vector3(RampFoot.X, rise / 2f, RampFoot.Z - run - RampTopLength - run / 2f);
        Solid(scene, "RampDown", downMid - downNormal * (thickness / 2f), size, down, Concrete, parent);
    }

    /// <summary>A 12 m street going −Z that turns right into one going +X, kerbs on both sides.</summary>
    private static void Corner(Scene scene)
    {
        var parent = scene.CreateObject("Corner").Transform;
        var half = StreetWidth / 2f;
        var farEdgeZ = CornerZ - half;   // the outer kerb of the turn
        var nearEdgeZ = CornerZ + half;  // the inner kerb of the street going +X
        var leftX = CornerX - half;
        var rightX = CornerX + half;

        // Street A runs through the whole corner square, from z = 10 to -70, which is 80 m. Street
        // B therefore starts only at the right edge, x = 46, and the two surfaces touch without
        // overlapping and flickering.
        var aLength = StreetStartZ - farEdgeZ;
        Paint(scene, "StreetA", new Vector3(CornerX, 0.005f, StreetStartZ - aLength / 2f), new Vector2(StreetWidth, aLength), parent);
        var bLength = StreetEndX - rightX;
        Paint(scene, "StreetB", new Vector3(rightX + bLength / 2f, 0.005f, CornerZ), new Vector2(bLength, StreetWidth), parent);

        var k = KerbWidth / 2f;
        // Kerbs stand just outside the asphalt, hence the half-width shift of their centre lines.
        // The left and outer kerbs both run on by one kerb width to close the outside corner,
        // while the right kerb stops at z = -57.7, where the inner kerb's strip begins.
        KerbAlongZ(scene, "KerbLeft", leftX - k, StreetStartZ, farEdgeZ - KerbWidth, parent);
        KerbAlongZ(scene, "KerbRight", rightX + k, StreetStartZ, nearEdgeZ + KerbWidth, parent);
        KerbAlongX(scene, "KerbOuter", farEdgeZ - k, leftX - KerbWidth, StreetEndX, parent);
        KerbAlongX(scene, "KerbInner", nearEdgeZ + k, rightX, StreetEndX, parent);
    }

    /// <summary>
    /// x is the kerb's centre line. The ends may come in either order, since the centre is their
    /// mean and the length is absolute.
    /// </summary>
    private static void KerbAlongZ(Scene scene, string name, float x, float z0, float z1, Transform parent) =>
        Solid(scene, name, new Vector3(x, KerbHeight / 2f, (z0 + z1) / 2f), new Vector3(KerbWidth, KerbHeight, MathF.Abs(z0 - z1)),
            Quaternion.Identity, Kerb, parent);

    private static void KerbAlongX(Scene scene, string name, float z, float x0, float x1, Transform parent) =>
        Solid(scene, name, new Vector3((x0 + x1) / 2f, KerbHeight / 2f, z), new Vector3(MathF.Abs(x1 - x0), KerbHeight, KerbWidth),
            Quaternion.Identity, Kerb, parent);

    /// <summary>
    /// Drawn only, with no collider, so wheels roll on the ground beneath. Callers pass a height of
    /// 5 mm to keep the surface from flickering against the grass.
    /// </summary>
    private static void Paint(Scene scene, string name, Vector3 center, Vector2 size, Transform parent)
    {
        var plane = scene.CreateObject(name, parent);
        plane.Transform.Position = center;
        plane.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Plane;
            m.Size = new Vector3(size.X, 0f, size.Y);
            m.Material = new Material(Asphalt);
            m.IsStatic = true;
        });
    }

    /// <summary>A 2 m high deck reached by a gentle ramp at its +Z end; its −Z end drops to the ground.</summary>
    private static void Drop(Scene scene)
    {
        var parent = scene.CreateObject("Drop").Transform;
        Solid(scene, "DropDeck", DropPlatformCenter, DropPlatformSize, Quaternion.Identity, Concrete, parent);
        var angle = DropAccessAngle * MathF.PI / 180f;
        // Slope length that climbs exactly DropHeight: 2 / sin 8° ≈ 14.4 m. It covers about 14.2 m
        // of ground, from the deck's edge at z = -20 to a foot near z = -5.8.
        var length = DropHeight / MathF.Sin(angle);
        const float thickness = 0.6f;
        var deckBack = DropPlatformCenter.Z + DropPlatformSize.Z / 2f;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var normal = Vector3.Transform(Vector3.UnitY, tilt);
        var mid = new Vector3(DropPlatformCenter.X, DropHeight / 2f, deckBack + length * MathF.Cos(angle) / 2f);
        Solid(scene, "DropAccess", mid - normal * (thickness / 2f), new Vector3(DropPlatformSize.X, thickness, length), tilt, Concrete, parent);
    }

    /// <summary>A pyramid of crates and a few balls, free to be knocked over.</summary>
    private static void Props(Scene scene)
    {
        var parent = scene.CreateObject("Props").Transform;
        var palette = new[] { new Color(196, 140, 80), new Color(170, 118, 66), new Color(210, 160, 96) };
        var n = 0;
        for (var layer = 0; layer < PropLayers; layer++)
        {
            // Each layer is a square one crate narrower than the one below: 9, 4 and 1 make 14
            // crates.
            var side = PropLayers - layer;
            for (var i = 0; i < side; i++)
                for (var j = 0; j < side; j++)
                {
                    // Centres the layer on PropPile. With three crates a side the offset is 0.8,
                    // giving x = 14.2, 15 and 15.8; with two it is 0.4, so each upper crate rests
                    // across the joints below.
                    var offset = (side - 1) * PropBox / 2f;
                    var at = PropPile + new Vector3(i * PropBox - offset, PropBox / 2f + layer * PropBox, j * PropBox - offset);
                    Prop(scene, $"Crate{n}", at, parent, MeshShape.Box, new Vector3(PropBox), palette[n % palette.Length], PropBoxMass,
                        o => o.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(PropBox)));
                    // Counts on through the layers, which keeps crate names unique and cycles the
                    // palette.
                    n++;
                }
        }
        for (var b = 0; b < PropBalls; b++)
        {
            // A row beside the crates, resting on the ground. Spacing of 1.1 m against a 0.7 m
            // diameter leaves 0.4 m between balls.
            var at = PropPile + new Vector3(4f + b * 1.1f, PropBallRadius, 1.5f);
            Prop(scene, $"Ball{b}", at, parent, MeshShape.Sphere, new Vector3(PropBallRadius * 2f), new Color(240, 240, 240), PropBallMass,
                o => o.AddBehaviour<SphereCollider>(c => c.Radius = PropBallRadius));
        }
    }

    /// <summary>
    /// Shared by crates and balls; the collider comes from the caller because its type differs. Its
    /// dimensions must agree with size, which for a sphere is the diameter, while the collider
    /// takes the radius.
    /// </summary>
    private static void Prop(Scene scene, string name, Vector3 at, Transform parent, MeshShape shape, Vector3 size, Color color, float mass,
        Action<GameObject> addCollider)
    {
        var prop = scene.CreateObject(name, parent);
        prop.Transform.Position = at;
        prop.AddBehaviour<RigidBody>(b => { b.Mass = mass; b.AngularDamping = 0.3f; b.LinearDamping = 0.05f; });
        addCollider(prop);
        prop.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Size = size;
            m.Material = new Material(color);
        });
    }
}
