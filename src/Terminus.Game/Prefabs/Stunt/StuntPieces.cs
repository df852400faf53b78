using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>
/// The track of the stunt courses: decks over the drop with crash rails, ramps, end walls, zones and
/// painted arrows. Courses run along −Z; x is across the track.
/// </summary>
public static class StuntPieces
{
    public const float DeckThickness = 2f, RailHeight = 1.3f, RailWidth = 0.6f;
    public static readonly Color DeckColor = new(70, 74, 84);
    public static readonly Color DeckEdge = new(230, 230, 226);
    public static readonly Color RailRed = new(214, 52, 44);
    public static readonly Color RailWhite = new(238, 238, 232);
    public static readonly Color RampColor = new(240, 178, 40);
    public static readonly Color Support = new(150, 150, 150);
    public static readonly Color LampLight = new(255, 226, 160);
    // The edges and rail bands glow a little, so that the track reads at dusk; after dark the course lights up.
    public static readonly Color EdgeGlow = new(110, 110, 110);
    public static readonly Color BandGlow = new(110, 14, 10);
    public const float LampSpacing = 40f, LampHeight = 5f;

    // The course's own light after dark: edge lines and rails lit up, the ramps' faces and rims, a pool under each lamp.
    public static readonly Color EdgeNight = new(235, 235, 220);
    public static readonly Color BandNight = new(230, 50, 36);
    public static readonly Color RailNight = new(120, 122, 130);
    public static readonly Color RampNight = new(170, 118, 24);
    public static readonly Color RampRim = new(255, 236, 150);
    public static readonly Color DeckNight = new(40, 44, 58);
    // A pool stays on the deck: it starts just inside the rail.
    public const float LampPoolRadius = 2.8f, LampPoolInward = 2.6f, RampRimWidth = 0.35f;

    /// <summary>A deck from <paramref name="zNear"/> to <paramref name="zFar"/> (zFar &lt; zNear), its top at <paramref name="top"/>, with rails on both sides.</summary>
    public static GameObject Deck(Scene scene, Transform parent, string name, float x0, float x1, float zNear, float zFar, float top, bool rails = true)
    {
        var length = zNear - zFar;
        var centre = new Vector3((x0 + x1) / 2f, top - DeckThickness / 2f, (zNear + zFar) / 2f);
        var deck = NightGlow.On(PrefabParts.SolidBlock(scene, name, centre, new Vector3(x1 - x0, DeckThickness, length), Quaternion.Identity, DeckColor, parent),
            DeckNight);
        Stripe(scene, deck.Transform, new Vector3(x0 + 0.5f, top + 0.01f, centre.Z), new Vector2(0.3f, length));
        Stripe(scene, deck.Transform, new Vector3(x1 - 0.5f, top + 0.01f, centre.Z), new Vector2(0.3f, length));
        // Pillars under the deck down to the canyon floor.
        for (var z = zNear - 20f; z > zFar + 10f; z -= 60f)
            Block(scene, deck.Transform, "Pier", new Vector3(centre.X, (top - DeckThickness + StuntGround.FloorY) / 2f, z),
                new Vector3(4f, top - DeckThickness - StuntGround.FloorY, 4f), Support);
        if (rails)
        {
            Rail(scene, deck.Transform, x0 + RailWidth / 2f, zNear, zFar, top);
            Rail(scene, deck.Transform, x1 - RailWidth / 2f, zNear, zFar, top);
        }
        for (var z = zNear - 10f; z > zFar + 5f; z -= LampSpacing)
        {
            Lamp(scene, deck.Transform, new Vector3(x0 + RailWidth / 2f, top + RailHeight, z), inward: 1f);
            Lamp(scene, deck.Transform, new Vector3(x1 - RailWidth / 2f, top + RailHeight, z), inward: -1f);
        }
        return deck;
    }

    /// <summary>A crash rail along z at x, in red and white blocks.</summary>
    public static void Rail(Scene scene, Transform parent, float x, float zNear, float zFar, float top)
    {
        var length = zNear - zFar;
        var rail = NightGlow.On(PrefabParts.SolidBlock(scene, "Rail", new Vector3(x, top + RailHeight / 2f, (zNear + zFar) / 2f),
            new Vector3(RailWidth, RailHeight, length), Quaternion.Identity, RailWhite, parent), RailNight);
        for (var z = zNear - 2f; z > zFar + 2f; z -= 8f)
            NightGlow.On(PrefabParts.Mesh(rail, "RailBand", MeshShape.Box, new Vector3(RailWidth + 0.02f, RailHeight + 0.02f, 4f),
                new Vector3(0f, 0f, z - (zNear + zFar) / 2f), RailRed, BandGlow), BandNight).GetBehaviour<MeshRenderer>()!.IsStatic = true;
    }

    /// <summary>A wall across the track at z, standing on a deck top.</summary>
    public static GameObject EndWall(Scene scene, Transform parent, string name, float x0, float x1, float z, float top, float height = 4f)
    {
        var wall = NightGlow.On(PrefabParts.SolidBlock(scene, name, new Vector3((x0 + x1) / 2f, top + height / 2f, z), new Vector3(x1 - x0, height, 1.2f),
            Quaternion.Identity, RailWhite, parent), RailNight);
        for (var x = x0 + 1f; x < x1 - 1f; x += 4f)
            NightGlow.On(PrefabParts.Mesh(wall, "WallBand", MeshShape.Box, new Vector3(2f, height + 0.02f, 1.22f), new Vector3(x + 1f - (x0 + x1) / 2f, 0f, 0f), RailRed),
                BandNight).GetBehaviour<MeshRenderer>()!.IsStatic = true;
        return wall;
    }

    /// <summary>
    /// A ramp rising towards −Z from its foot (on a deck top at <paramref name="foot"/>) at an angle; returns the lip
    /// (the top of its far end). A block under it fills the space down to the deck.
    /// </summary>
    public static Vector3 Ramp(Scene scene, Transform parent, string name, Vector3 foot, float width, float length, float angleDegrees)
    {
        var angle = angleDegrees * MathF.PI / 180f;
        const float thickness = 0.6f;
        var rise = length * MathF.Sin(angle);
        var run = length * MathF.Cos(angle);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var normal = Vector3.Transform(Vector3.UnitY, tilt);
        var topMid = foot + new Vector3(0f, rise / 2f, -run / 2f);
        var ramp = NightGlow.On(PrefabParts.SolidBlock(scene, name, topMid - normal * (thickness / 2f), new Vector3(width, thickness, length), tilt, RampColor, parent),
            RampNight);
        // Its rims and lip in light after dark, so the next ramp shows from the start of the deck.
        foreach (var side in new[] { -1f, 1f })
            Rim(ramp, new Vector3(side * (width - RampRimWidth) / 2f, thickness / 2f + 0.02f, 0f), new Vector3(RampRimWidth, 0.06f, length));
        Rim(ramp, new Vector3(0f, thickness / 2f + 0.02f, -(length - RampRimWidth) / 2f), new Vector3(width, 0.06f, RampRimWidth));
        var under = scene.CreateObject(name + "Fill", parent);
        under.Transform.Position = foot + new Vector3(0f, rise / 2f, -run * 0.5f);
        under.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Wedge;
            m.Size = new Vector3(width - 0.2f, rise - 0.05f, run);
            m.Offset = new Vector3(0f, -0.05f, 0f);
            m.Material = new Material(Support);
            m.IsStatic = true;
        });
        // The wedge is full height at +Z; turned round, its high end is the ramp's lip.
        under.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return foot + new Vector3(0f, rise, -run);
    }

    /// <summary>A trigger zone: a box of the given size at a centre, optionally tagged, drawn or not.</summary>
    public static GameObject Zone(Scene scene, Transform parent, string name, Vector3 centre, Vector3 size, string? tag = null, Color? look = null)
    {
        var zone = scene.CreateObject(name, parent);
        zone.Transform.Position = centre;
        if (tag != null) zone.Tag = tag;
        zone.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        if (look != null)
            zone.AddBehaviour<MeshRenderer>(m =>
            {
                m.Shape = MeshShape.Box;
                m.Size = size;
                m.Material = new Material(look.Value, look.Value) { Unlit = true };
            });
        return zone;
    }

    /// <summary>Chevrons painted on a deck, pointing along a direction on the ground.</summary>
    public static void Arrows(Scene scene, Transform parent, Vector3 centre, Vector3 direction, int count, Color color)
    {
        var flat = Vector3.Normalize(new Vector3(direction.X, 0f, direction.Z));
        var yaw = MathF.Atan2(-flat.X, -flat.Z);
        for (var i = 0; i < count; i++)
        {
            var at = centre + flat * ((i - (count - 1) / 2f) * 2.2f) + new Vector3(0f, 0.02f, 0f);
            for (var side = -1; side <= 1; side += 2)
            {
                var bar = scene.CreateObject("Chevron", parent);
                bar.Transform.Position = at + Vector3.Transform(new Vector3(side * 1.3f, 0f, 0.7f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
                bar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + side * 0.9f);
                bar.AddBehaviour<MeshRenderer>(m =>
                {
                    m.Shape = MeshShape.Plane;
                    m.Size = new Vector3(0.6f, 0f, 3.2f);
                    m.Material = new Material(color, color);
                    m.IsStatic = true;
                });
            }
        }
    }

    private static void Stripe(Scene scene, Transform parent, Vector3 centre, Vector2 size)
    {
        var stripe = scene.CreateObject("Edge", parent);
        stripe.Transform.Position = centre;
        stripe.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Plane;
            m.Size = new Vector3(size.X, 0f, size.Y);
            m.Material = new Material(DeckEdge, EdgeGlow);
            m.IsStatic = true;
        });
        NightGlow.On(stripe, EdgeNight);
    }

    private static void Rim(GameObject ramp, Vector3 at, Vector3 size) =>
        NightGlow.On(PrefabParts.Mesh(ramp, "RampRim", MeshShape.Box, size, at, RampColor), RampRim).GetBehaviour<MeshRenderer>()!.IsStatic = true;

    /// <summary>A lamp post on a rail with its light, and its pool on the deck <paramref name="inward"/> (+1 towards +x, −1 towards −x).</summary>
    public static void Lamp(Scene scene, Transform parent, Vector3 foot, float inward = 0f)
    {
        var lamp = scene.CreateObject("Lamp", parent);
        lamp.Transform.Position = foot;
        PrefabParts.Mesh(lamp, "LampPost", MeshShape.Cylinder, new Vector3(0.2f, LampHeight, 0.2f), new Vector3(0f, LampHeight / 2f, 0f), Support)
            .GetBehaviour<MeshRenderer>()!.IsStatic = true;
        PrefabParts.Mesh(lamp, "LampHead", MeshShape.Box, new Vector3(0.5f, 0.25f, 0.5f), new Vector3(0f, LampHeight, 0f), LampLight, LampLight)
            .GetBehaviour<MeshRenderer>()!.IsStatic = true;
        PrefabParts.Flare(lamp, LevelEnvironment.NightLightPrefix, new Vector3(0f, LampHeight - 0.2f, 0f), LampLight, 1.6f, on: false);
        if (inward != 0f) Pool(lamp, new Vector3(inward * LampPoolInward, -RailHeight, 0f));
    }

    // A lamp's pool on the deck after dark: two flat discs of lit deck, drawn with the merged scenery (no
    // see-through layers, which would each cost a draw of their own). Built shown, so that they are merged
    // with the deck when the course loads; by day the level's environment hides them.
    private static void Pool(GameObject lamp, Vector3 at)
    {
        var pool = lamp.Scene.CreateObject(TownPieces.LampPoolName, lamp.Transform);
        pool.Transform.LocalPosition = at;
        pool.AddBehaviour<NightOnly>();
        foreach (var (share, lift, glow) in PoolDiscs)
            PrefabParts.Mesh(pool, "PoolDisc", MeshShape.Cylinder, new Vector3(LampPoolRadius * 2f * share, 0.01f, LampPoolRadius * 2f * share),
                new Vector3(0f, lift, 0f), DeckColor, glow).GetBehaviour<MeshRenderer>()!.IsStatic = true;
    }

    private static readonly (float Share, float Lift, Color Glow)[] PoolDiscs = [(1f, 0.012f, new(62, 60, 56)), (0.55f, 0.02f, new(96, 90, 72))];

    private static void Block(Scene scene, Transform parent, string name, Vector3 centre, Vector3 size, Color color)
    {
        var block = scene.CreateObject(name, parent);
        block.Transform.Position = centre;
        block.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Box;
            m.Size = size;
            m.Material = new Material(color);
            m.IsStatic = true;
        });
    }
}
