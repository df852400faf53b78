using System.Numerics;
using Terminus.Game.Traffic;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Traffic;

/// <summary>
/// A signalled pedestrian crossing over a straight street: zebra stripes, a signal post on each
/// pavement facing its oncoming lane, and for each lane a stop zone ("carsstop") just before the
/// stripes that the signal lowers onto the road on red; the lanes learn where their stop line is. Two
/// people wait on the pavements and cross whenever the cars have red.
/// </summary>
public static class SignalledCrossingPrefab
{
    public static readonly Vector3 StopZoneSize = new(2.8f, 2f, 2f);
    public const float StripeDepth = 4f, StripeWidth = 0.55f, StripePitch = 1.1f, StopGap = 0.8f;
    public const float PoleHeight = 3.2f;
    public const float WalkSpeed = 1.8f, WaitBack = 1.2f;
    private static readonly Vector3 Up = new(0f, Town.TownPieces.PavementHeight, 0f);
    private static readonly Color[] Shirts = [new(200, 80, 120), new(80, 150, 90)];
    private static readonly Color Paint = new(245, 245, 240);
    private static readonly Color Metal = new(60, 62, 68);
    private static readonly Color Head = new(30, 30, 32);

    /// <param name="centre">The middle of the crossing on the street's centre line (road level).</param>
    /// <param name="along">The street's direction (a unit vector on the ground).</param>
    /// <param name="streetHalfWidth">Half the street's width: the stripes span it and the posts stand just beyond it.</param>
    /// <param name="walkers">Whether people wait on the pavements to cross.</param>
    public static TrafficSignal Create(Scene scene, Transform? parent, string name, Vector3 centre, Vector3 along, float streetHalfWidth,
        IReadOnlyList<TrafficLane> lanes, float startAt = 0f, bool walkers = true)
    {
        var crossing = scene.CreateObject(name, parent);
        crossing.Transform.SetPositionAndRotation(centre, Transform.LookRotation(along, Vector3.UnitY));

        var stripes = scene.CreateObject("Stripes", crossing.Transform);
        for (var x = -streetHalfWidth + StripePitch / 2f; x < streetHalfWidth; x += StripePitch)
        {
            var stripe = PrefabParts.Mesh(stripes, "Stripe", MeshShape.Box, new Vector3(StripeWidth, 0.02f, StripeDepth), new Vector3(x, 0.012f, 0f), Paint);
            stripe.GetBehaviour<MeshRenderer>()!.IsStatic = true;
        }

        var signal = crossing.AddBehaviour<TrafficSignal>(s => s.startAt = startAt);
        foreach (var lane in lanes)
        {
            var atCrossing = lane.DistanceNearest(centre);
            lane.Path.Evaluate(atCrossing, out _, out var direction);
            direction.Y = 0f;
            direction = Vector3.Normalize(direction);
            var zoneCentre = atCrossing - StripeDepth / 2f - StopGap - StopZoneSize.Z / 2f;
            lane.Path.Evaluate(zoneCentre, out var zoneAt, out _);
            var zone = scene.CreateObject("StopZone", crossing.Transform);
            zone.Transform.SetPositionAndRotation(new Vector3(zoneAt.X, centre.Y, zoneAt.Z), Transform.LookRotation(direction, Vector3.UnitY));
            zone.AddBehaviour<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = StopZoneSize;
                c.Center = new Vector3(0f, StopZoneSize.Y / 2f, 0f);
            });
            zone.AddBehaviour<carsstop>();
            signal.stopZones.Add(zone);
            lane.StopLines.Add(new StopLine(zoneCentre - StopZoneSize.Z / 2f, signal));

            // The post stands on the lane's own right-hand pavement, its lamps towards the oncoming cars.
            var right = new Vector3(-direction.Z, 0f, direction.X);
            var foot = centre + right * (streetHalfWidth + 0.6f) - direction * (StripeDepth / 2f + 0.6f);
            Post(scene, crossing.Transform, foot, -direction, signal);
        }

        // One person waiting on either pavement, a little apart, to cross on red.
        for (var side = -1; side <= 1 && walkers; side += 2)
            signal.walkers.Add(Walker(scene, crossing.Transform, centre, along, streetHalfWidth, side, signal.walkers.Count));
        return signal;
    }

    private static CrossingWalker Walker(Scene scene, Transform parent, Vector3 centre, Vector3 along, float streetHalfWidth, int side, int index)
    {
        var across = new Vector3(-along.Z, 0f, along.X) * side;
        var lane = along * (index == 0 ? -0.8f : 0.8f);
        var kerb = streetHalfWidth + 0.3f;
        var start = centre + lane - across * (kerb + WaitBack) + Up;
        Vector3[] over = [start, centre + lane - across * kerb, centre + lane + across * kerb, centre + lane + across * (kerb + WaitBack) + Up];
        var person = Characters.WalkerPrefab.CreateFigure(scene, "CrossingWalker", start, Shirts[index % Shirts.Length], parent);
        person.Transform.Rotation = Transform.LookRotation(across, Vector3.UnitY);
        person.AddBehaviour<RigidBody>(b => b.IsKinematic = true);
        person.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.Height = 1.8f;
            c.Center = new Vector3(0f, 0.9f, 0f);
            c.IsRaycastTarget = false;
        });
        // Path points are in their object's axes: these paths stand at the origin, so theirs are the world's.
        var paths = scene.CreateObject("CrossingPaths");
        var there = scene.CreateObject("Over", paths.Transform).AddBehaviour<WaypointPath>(p => p.points = new List<Vector3>(over));
        var home = scene.CreateObject("Back", paths.Transform).AddBehaviour<WaypointPath>(p => p.points = over.Reverse().ToList());
        var mover = person.AddBehaviour<PathMover>(m =>
        {
            m.path = home;
            m.speed = WalkSpeed;
            m.Enabled = false;
        });
        return person.AddBehaviour<CrossingWalker>(w =>
        {
            w.mover = mover;
            w.over = there;
            w.back = home;
        });
    }

    private static void Post(Scene scene, Transform parent, Vector3 foot, Vector3 facing, TrafficSignal signal)
    {
        var post = scene.CreateObject("SignalPost", parent);
        post.Transform.SetPositionAndRotation(foot + new Vector3(0f, Town.TownPieces.PavementHeight, 0f), Transform.LookRotation(facing, Vector3.UnitY));
        Static(PrefabParts.Mesh(post, "Pole", MeshShape.Cylinder, new Vector3(0.14f, PoleHeight, 0.14f), new Vector3(0f, PoleHeight / 2f, 0f), Metal));
        Static(PrefabParts.Mesh(post, "Head", MeshShape.RoundedBox, new Vector3(0.42f, 1.15f, 0.3f), new Vector3(0f, PoleHeight + 0.45f, 0f), Head));
        signal.redLamps.Add(Lamp(post, "Red", PoleHeight + 0.82f, new Color(255, 40, 30)));
        signal.amberLamps.Add(Lamp(post, "Amber", PoleHeight + 0.45f, new Color(255, 170, 20)));
        signal.greenLamps.Add(Lamp(post, "Green", PoleHeight + 0.08f, new Color(40, 230, 90)));
    }

    private static LightFlare Lamp(GameObject post, string name, float height, Color color)
    {
        Static(PrefabParts.Mesh(post, name + "Lens", MeshShape.Sphere, new Vector3(0.24f, 0.24f, 0.1f), new Vector3(0f, height, -0.16f), color.Shade(-0.55f)));
        return PrefabParts.Flare(post, name + "Lamp", new Vector3(0f, height, -0.2f), color, 0.55f, on: false).GetBehaviour<LightFlare>()!;
    }

    // Signals stand still: they are drawn with the merged scenery.
    private static void Static(GameObject part) => part.GetBehaviour<MeshRenderer>()!.IsStatic = true;
}
