/*
 * Builds street scenery out of plain meshes placed straight into a scene, with no state kept
 * between calls. Street furniture and trees start from Anchor, which puts an empty object at the
 * foot point, and Part then hangs meshes on it in local offsets. Ground, pavements, buildings and
 * edge walls start from Solid blocks instead, and paint, kerbs and worn patches are Flat planes
 * set in world coordinates. Ground, Road, Building and Tree take their random source from their
 * position, so variety comes from where a piece stands and from the order in which its method
 * draws numbers.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Town;

/// <summary>
/// The pieces a town is built from: ground, asphalt with lane marks, raised pavements (their kerb
/// keeps the bus on the street), buildings with window grids, trees, lamps, benches, bins, signs and
/// bus shelters. All scenery is static, so the window host merges it into a few draws.
/// </summary>
public static class TownPieces
{
    /// <summary>
    /// Lamp's pool of light and the kerb stones are set just above this height, so raising it means
    /// raising the pool's 0.14 as well.
    /// </summary>
    public const float PavementHeight = 0.12f;
    /// <summary>
    /// A dash and its gap repeat every 6 units; DashedLine starts half a gap in.
    /// </summary>
    public const float DashLength = 3f, DashGap = 3f, MarkWidth = 0.18f;
    /// <summary>
    /// WindowPitch is measured centre to centre, so square panes 1.4 wide leave 2 units of wall
    /// between them.
    /// </summary>
    public const float WindowSize = 1.4f, FloorHeight = 3.2f, WindowPitch = 3.4f;

    public static readonly Color Grass = new(112, 170, 92);
    public static readonly Color Asphalt = new(74, 76, 82);
    public static readonly Color Mark = new(240, 240, 235);
    public static readonly Color PavementStone = new(196, 190, 180);
    public static readonly Color Concrete = new(176, 170, 160);
    private static readonly Color Trunk = new(110, 80, 55);
    private static readonly Color Metal = new(70, 74, 80);
    private static readonly Color LampGlow = new(255, 240, 200);
    private static readonly Color Wood = new(160, 115, 70);
    private static readonly Color SignRed = new(220, 40, 40);
    private static readonly Color SignBlue = new(30, 100, 200);
    private static readonly Color ShelterGlass = new(170, 210, 230, 120);

    /// <summary>The solid ground under everything, top at y = 0.</summary>
    public static void Ground(Scene scene, Vector3 min, Vector3 max)
    {
        // One unit thick and centred at y = -0.5, which brings the top face to exactly 0, the
        // level the flat pieces are stacked from.
        var size = new Vector3(max.X - min.X, 1f, max.Z - min.Z);
        // The null parent leaves the ground at the root of the scene; the grass patches become its
        // children.
        var ground = Solid(scene, "Ground", new Vector3((min.X + max.X) / 2f, -0.5f, (min.Z + max.Z) / 2f), size, Grass, null);
        // Patches of other greens, so that a lawn is not one flat colour; roads and pavements cover the rest.
        var random = TownVariety.At(min + max, 1);
        // One patch per 500 square units, kept between 4 and the cap: 100 by 100 gives 20, and the
        // cap of 60 is reached at 30,000 square units.
        var patches = Math.Clamp((int)(size.X * size.Z / 500f), 4, GrassPatchesAtMost);
        for (var i = 0; i < patches; i++)
        {
            // Only the centre is kept inside the ground. A patch is 4 to 16 units a side, so one
            // near the border can reach up to 8 units past it.
            var at = new Vector3(min.X + random.NextSingle() * size.X, GrassPatchHeight, min.Z + random.NextSingle() * size.Z);
            var patch = new Vector2(4f + random.NextSingle() * 12f, 4f + random.NextSingle() * 12f);
            Flat(scene, ground.Transform, "GrassPatch", at, patch, random.Pick(TownVariety.GrassPatches));
        }
    }

    public const int GrassPatchesAtMost = 60;
    /// <summary>
    /// Flat layers are kept apart by small steps in height, since planes at the same height would
    /// flicker: grass patches 0.002, Road's asphalt 0.005, wear 0.0075, dashes 0.01. A new layer
    /// needs a height of its own between its neighbours.
    /// </summary>
    public const float GrassPatchHeight = 0.002f, WearHeight = 0.0075f, KerbWidth = 0.25f;

    /// <summary>Asphalt over a rectangle of the ground (x0..x1, z0..z1), drawn only.</summary>
    public static void Road(Scene scene, Transform parent, string name, float x0, float z0, float x1, float z1)
    {
        var road = Flat(scene, parent, name, new Vector3((x0 + x1) / 2f, 0.005f, (z0 + z1) / 2f), new Vector2(MathF.Abs(x1 - x0), MathF.Abs(z1 - z0)), Asphalt);
        road.AddBehaviour<RoadArea>(r =>
        {
            // The corners may come in either order, so they are sorted here: x0 = 10, x1 = -10
            // still gives Min.X = -10 and Max.X = 10.
            r.Min = new Vector2(MathF.Min(x0, x1), MathF.Min(z0, z1));
            r.Max = new Vector2(MathF.Max(x0, x1), MathF.Max(z0, z1));
        });
        // Worn and patched asphalt: a few repairs of a darker or paler grey.
        var random = TownVariety.At(new Vector3(x0, 0f, z0), 2);
        var width = MathF.Abs(x1 - x0);
        var length = MathF.Abs(z1 - z0);
        // One patch per 160 square units and at most 10: a road 8 by 60 gets 3, and one smaller
        // than 160 square units gets none.
        var patches = Math.Min(10, (int)(width * length / 160f));
        for (var i = 0; i < patches; i++)
        {
            // Capping each side at 80% of the road keeps width - size.X and length - size.Y from
            // going negative below, which is what holds the whole patch inside the asphalt. On a
            // road 4 wide no patch is wider than 3.2.
            var size = new Vector2(MathF.Min(width * 0.8f, 1.5f + random.NextSingle() * 4f), MathF.Min(length * 0.8f, 1.5f + random.NextSingle() * 5f));
            var at = new Vector3(MathF.Min(x0, x1) + size.X / 2f + random.NextSingle() * (width - size.X), WearHeight,
                MathF.Min(z0, z1) + size.Y / 2f + random.NextSingle() * (length - size.Y));
            Flat(scene, road.Transform, "Wear", at, size, random.Pick(TownVariety.RoadWear));
        }
    }

    public const float EdgeWallHeight = 3f, EdgeWallThickness = 1f;

    /// <summary>Walls round the ground's edge, so that nothing driven or walking can leave the level.</summary>
    public static void EdgeWalls(Scene scene, Vector3 min, Vector3 max)
    {
        const float h = EdgeWallHeight, t = EdgeWallThickness;
        var edge = scene.CreateObject("Edge").Transform;
        var midX = (min.X + max.X) / 2f;
        var midZ = (min.Z + max.Z) / 2f;
        // The north and south walls run one thickness past the ground at both ends and so fill the
        // corners, while the west and east walls fit between them. For x from -50 to 50 they span
        // -51 to 51.
        var sizeX = max.X - min.X + 2f * t;
        var sizeZ = max.Z - min.Z;
        // Each wall is shifted outwards by half its thickness, so its inner face lies on the
        // ground's edge and takes nothing from the drivable area.
        Solid(scene, "EdgeNorth", new Vector3(midX, h / 2f, min.Z - t / 2f), new Vector3(sizeX, h, t), Concrete, edge);
        Solid(scene, "EdgeSouth", new Vector3(midX, h / 2f, max.Z + t / 2f), new Vector3(sizeX, h, t), Concrete, edge);
        Solid(scene, "EdgeWest", new Vector3(min.X - t / 2f, h / 2f, midZ), new Vector3(t, h, sizeZ), Concrete, edge);
        Solid(scene, "EdgeEast", new Vector3(max.X + t / 2f, h / 2f, midZ), new Vector3(t, h, sizeZ), Concrete, edge);
    }

    /// <summary>A dashed centre line from one point to another along x or z.</summary>
    public static void DashedLine(Scene scene, Transform parent, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // The dashes are not rotated, only given a long side along x or z, so the line has to
        // follow one of those axes. With equal ends the direction is not a number, but the length
        // of 0 lets no dash through the loop.
        var direction = (to - from) / length;
        var alongX = MathF.Abs(direction.X) > 0.5f;
        // Starts half a gap in and stops before a dash would overrun the end. A line of 20 gets
        // dashes starting at 1.5, 7.5 and 13.5; one shorter than 4.5 gets none.
        for (var d = DashGap / 2f; d + DashLength <= length; d += DashLength + DashGap)
        {
            var centre = from + direction * (d + DashLength / 2f) + new Vector3(0f, 0.01f, 0f);
            Flat(scene, parent, "Dash", centre, alongX ? new Vector2(DashLength, MarkWidth) : new Vector2(MarkWidth, DashLength), Mark);
        }
    }

    /// <summary>A raised pavement over a rectangle (x0..x1, z0..z1).</summary>
    public static void Pavement(Scene scene, Transform parent, float x0, float z0, float x1, float z1)
    {
        var centre = new Vector3((x0 + x1) / 2f, PavementHeight / 2f, (z0 + z1) / 2f);
        var width = MathF.Abs(x1 - x0);
        var length = MathF.Abs(z1 - z0);
        // The block stands on y = 0, its centre at half its height, so its top is at
        // PavementHeight.
        var pavement = Solid(scene, "Pavement", centre, new Vector3(width, PavementHeight, length), PavementStone, parent);
        // Pale kerb stones along the edges.
        var top = new Vector3(0f, PavementHeight / 2f + 0.004f, 0f);
        var t = pavement.Transform;
        // Each strip is moved in by half its own width, so its outer edge lines up with the
        // pavement's edge.
        Flat(scene, t, "Kerb", centre + top + new Vector3(0f, 0f, -length / 2f + KerbWidth / 2f), new Vector2(width, KerbWidth), TownVariety.Kerb);
        Flat(scene, t, "Kerb", centre + top + new Vector3(0f, 0f, length / 2f - KerbWidth / 2f), new Vector2(width, KerbWidth), TownVariety.Kerb);
        Flat(scene, t, "Kerb", centre + top + new Vector3(-width / 2f + KerbWidth / 2f, 0f, 0f), new Vector2(KerbWidth, length), TownVariety.Kerb);
        Flat(scene, t, "Kerb", centre + top + new Vector3(width / 2f - KerbWidth / 2f, 0f, 0f), new Vector2(KerbWidth, length), TownVariety.Kerb);
    }

    /// <summary>
    /// A block of offices or flats standing on the ground, its window grid on the side facing <paramref name="facing"/>
    /// (a unit axis). Its place picks the rest: the roof (flat with a parapet, pitched, stepped back, or with
    /// plant on it), the roof's and the shopfront awning's colours, the glass, tall or square windows, and
    /// which windows are lit at night ("LitWindow").
    /// </summary>
    public static void Building(Scene scene, Transform parent, Vector3 footCentre, Vector3 size, Color wall, Vector3 facing)
    {
        // The calls on this source form one sequence through the roof, windows and shop. Adding,
        // removing or moving a draw changes whatever is drawn after it, and so the look of
        // existing buildings.
        var random = TownVariety.At(footCentre);
        // Replaces the parameter before anything is built, so that the block, penthouse and
        // parapets share the same varied tint.
        wall = random.Vary(wall, 0.08f);
        var block = Solid(scene, "Building", footCentre + new Vector3(0f, size.Y / 2f, 0f), size, wall, parent);
        var roofColour = random.Pick(TownVariety.Roofs);
        // The number drawn is cast straight to RoofKind, so the 4 must match the count of its
        // values, which run from 0.
        var kind = (RoofKind)random.Next(4);
        // A pitched roof is kept for smaller blocks: above 16 high, or with a longer side above
        // 26, the building gets the roof with units on it instead.
        if (kind == RoofKind.Pitched && (size.Y > 16f || MathF.Max(size.X, size.Z) > 26f)) kind = RoofKind.Plant;
        Roof(block, size, kind, roofColour, wall, random);

        // The block is not rotated, so world axes are also its local ones. A facade looking along
        // x has its width along z, and the other way round; the sizes below swap their x and z to
        // match.
        var alongZ = MathF.Abs(facing.X) > 0.5f;
        var width = alongZ ? size.Z : size.X;
        var depth = alongZ ? size.X : size.Z;
        var across = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        // A facade 20 wide gives 19 / 3.4, so 5 columns. However small the block, at least one
        // column and one floor remain.
        var columns = Math.Max(1, (int)((width - 1f) / WindowPitch));
        // The 1.5 taken off keeps the top row below the roof: a height of 13 gives 11.5 / 3.2, so
        // 3 floors.
        var floors = Math.Max(1, (int)((size.Y - 1.5f) / FloorHeight));
        var tall = random.Next(3) == 0;
        var paneHeight = tall ? WindowSize * 1.45f : WindowSize;
        var paneWidth = tall ? WindowSize * 0.8f : WindowSize;
        var pane = alongZ ? new Vector3(0.1f, paneHeight, paneWidth) : new Vector3(paneWidth, paneHeight, 0.1f);
        var glass = random.Pick(TownVariety.Glass);
        // Between 30% and 65% of the grid's windows are lit, each one drawn separately below.
        var litShare = 0.3f + random.NextSingle() * 0.35f;
        // A single-storey building cannot have a shop, as the shopfront replaces the ground-floor
        // row of windows.
        var shop = floors > 1 && random.Next(2) == 0;
        for (var f = shop ? 1 : 0; f < floors; f++)
            for (var c = 0; c < columns; c++)
            {
                // Centres the row on the facade: 5 columns sit at -6.8, -3.4, 0, 3.4 and 6.8.
                var sideways = (c - (columns - 1) / 2f) * WindowPitch;
                // The block's origin is at mid-height, so the ground is at -size.Y / 2. Window
                // centres are then 2, 5.2, 8.4 and so on above the ground.
                var up = -size.Y / 2f + 2f + f * FloorHeight;
                var lit = random.NextSingle() < litShare;
                // Lit and unlit panes have the same shape and glass here; the name alone tells
                // them apart, so it must not be changed freely.
                Part(block, lit ? LitWindowName : WindowName, MeshShape.Box, pane, facing * (depth / 2f + 0.02f) + across * sideways + new Vector3(0f, up, 0f), glass);
            }
        // The foot of the facade in the block's local space, from which the shopfront, awning and
        // door are measured upwards and outwards.
        var street = facing * (depth / 2f) + new Vector3(0f, -size.Y / 2f, 0f);
        if (shop)
        {
            // A shopfront: a wide lit window under a striped awning.
            var awning = random.Pick(TownVariety.Awnings);
            // The window takes 70% of the width and is shifted by 8%, which leaves room for the
            // door on the other side. On a facade 20 wide it runs from -5.4 to 8.6, and the door
            // from -8.4 to -6.8.
            var front = alongZ ? new Vector3(0.1f, 1.9f, width * 0.7f) : new Vector3(width * 0.7f, 1.9f, 0.1f);
            Part(block, LitWindowName, MeshShape.Box, front, street + facing * 0.02f + new Vector3(0f, 1.55f, 0f) + across * (width * 0.08f), glass);
            var cover = alongZ ? new Vector3(1.4f, 0.3f, width * 0.74f) : new Vector3(width * 0.74f, 0.3f, 1.4f);
            // The awning is 1.4 deep and centred 0.7 out, so its back edge meets the wall. Its
            // underside at 2.6 clears the window's top at 2.5.
            Part(block, "Awning", MeshShape.Box, cover, street + facing * 0.7f + new Vector3(0f, 2.75f, 0f) + across * (width * 0.08f), awning);
        }
        // A door at street level in the middle of the facade.
        var door = alongZ ? new Vector3(0.1f, 2.4f, 1.6f) : new Vector3(1.6f, 2.4f, 0.1f);
        // Set out 0.01 further than the windows, so the door shows in front of a ground-floor pane
        // in the middle column, which it partly covers.
        Part(block, "Door", MeshShape.Box, door, street + facing * 0.03f + new Vector3(0f, 1.2f, 0f) - across * (shop ? width * 0.38f : 0f), Metal);
    }

    public const string WindowName = "Window", LitWindowName = NightParts.LitWindow;

    /// <summary>
    /// The order counts: Building turns a random number from 0 to 3 into one of these, so moving an
    /// entry changes the roofs of existing buildings.
    /// </summary>
    private enum RoofKind
    {
        Parapet,
        Pitched,
        SetBack,
        Plant,
    }

    private static void Roof(GameObject block, Vector3 size, RoofKind kind, Color roof, Color wall, Random random)
    {
        // Local to the block, whose origin is at mid-height.
        var top = size.Y / 2f;
        switch (kind)
        {
            case RoofKind.Pitched:
                {
                    // Two slopes meeting at a ridge along the longer side.
                    var ridgeAlongX = size.X >= size.Z;
                    var span = ridgeAlongX ? size.Z : size.X;
                    // 35% of the span, capped at 4: a span of 10 rises 3.5, one of 12 rises 4.
                    var rise = MathF.Min(4f, span * 0.35f);
                    // The size of one wedge in its own axes: x along the ridge, z over half the
                    // span plus a 0.2 overhang. A 20 by 12 block gets two wedges of 20.3 by 4 by
                    // 6.2.
                    var half = ridgeAlongX ? new Vector3(size.X + 0.3f, rise, span / 2f + 0.2f) : new Vector3(size.Z + 0.3f, rise, span / 2f + 0.2f);
                    for (var side = -1; side <= 1; side += 2)
                    {
                        var slope = Part(block, "Roof", MeshShape.Wedge, half, Vector3.Zero, roof);
                        // Moving each wedge out by half its depth makes the two meet over the
                        // middle of the block.
                        var outward = ridgeAlongX ? new Vector3(0f, 0f, side * half.Z / 2f) : new Vector3(side * half.Z / 2f, 0f, 0f);
                        slope.Transform.LocalPosition = new Vector3(0f, top + rise / 2f, 0f) + outward;
                        // The wedges face each other, half a turn apart. With the ridge along z
                        // both are also turned a quarter, because their length is given along
                        // their own x.
                        var yaw = ridgeAlongX ? (side < 0 ? 0f : 180f) : (side < 0 ? 90f : -90f);
                        slope.Transform.LocalRotation = EulerAngles.Yaw(yaw);
                    }
                    break;
                }
            case RoofKind.SetBack:
                {
                    // The upper storey covers 62% of the block each way and is a quarter of its
                    // height, at most 3.2: a block 10 high gets 2.5.
                    var upper = new Vector3(size.X * 0.62f, MathF.Min(3.2f, size.Y * 0.25f), size.Z * 0.62f);
                    Part(block, "Roof", MeshShape.Box, new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), new Vector3(0f, top + 0.15f, 0f), roof);
                    Part(block, "Penthouse", MeshShape.Box, upper, new Vector3(0f, top + 0.3f + upper.Y / 2f, 0f), wall.Shade(0.1f));
                    // The y term cancels the storey's own height and leaves a cap 0.25 thick,
                    // which sinks 0.005 into the storey so that no gap shows.
                    Part(block, "Roof", MeshShape.Box, upper + new Vector3(0.3f, -upper.Y + 0.25f, 0.3f), new Vector3(0f, top + 0.3f + upper.Y + 0.12f, 0f), roof);
                    break;
                }
            case RoofKind.Plant:
                {
                    Part(block, "Roof", MeshShape.Box, new Vector3(size.X + 0.4f, 0.4f, size.Z + 0.4f), new Vector3(0f, top + 0.2f, 0f), roof);
                    var units = 1 + random.Next(3);
                    for (var i = 0; i < units; i++)
                    {
                        // Centres stay within the middle 60% of the roof, with y on top of the 0.4
                        // slab. Nothing keeps the one to three units apart, so they may overlap.
                        var at = new Vector3((random.NextSingle() - 0.5f) * size.X * 0.6f, top + 0.4f, (random.NextSingle() - 0.5f) * size.Z * 0.6f);
                        if (random.Next(2) == 0) Part(block, "RoofUnit", MeshShape.Box, new Vector3(1.6f, 1f, 1.2f), at + new Vector3(0f, 0.5f, 0f), Concrete);
                        else Part(block, "WaterTank", MeshShape.Cylinder, new Vector3(1.4f, 1.8f, 1.4f), at + new Vector3(0f, 0.9f, 0f), roof.Shade(-0.2f));
                    }
                    break;
                }
            default:
                Part(block, "Roof", MeshShape.Box, new Vector3(size.X + 0.4f, 0.4f, size.Z + 0.4f), new Vector3(0f, top + 0.2f, 0f), roof);
                // Each parapet starts 0.1 below the slab's top, and its outer face is level with
                // the slab's edge. The pair stands on the two z sides, whichever way the building
                // faces.
                Part(block, "Parapet", MeshShape.Box, new Vector3(size.X + 0.5f, 0.5f, 0.3f), new Vector3(0f, top + 0.55f, size.Z / 2f + 0.05f), wall.Shade(-0.15f));
                Part(block, "Parapet", MeshShape.Box, new Vector3(size.X + 0.5f, 0.5f, 0.3f), new Vector3(0f, top + 0.55f, -size.Z / 2f - 0.05f), wall.Shade(-0.15f));
                break;
        }
    }

    /// <summary>A tree whose kind its place picks: a round crown, a tall poplar, a fir, or a broad two-crowned one.</summary>
    public static void Tree(Scene scene, Transform parent, Vector3 foot, float height)
    {
        // The salt of 3 differs from those used for the ground and roads. As in Building, the
        // order of draws decides the look of existing trees.
        var random = TownVariety.At(foot, 3);
        var tree = Anchor(scene, parent, "Tree", foot, random.NextSingle() * 360f);
        // About one tree in nine takes the autumn colour. The fir below uses its own fixed green
        // and ignores this choice.
        var leaves = random.Next(9) == 0 ? TownVariety.Autumn : random.Pick(TownVariety.Leaves);
        // Varies the requested height by up to 15% either way; the sizes below follow the new
        // value.
        height *= 0.85f + random.NextSingle() * 0.3f;
        switch (random.Next(4))
        {
            case 1: // poplar
                Part(tree, "Trunk", MeshShape.Cylinder, new Vector3(0.3f, height * 0.3f, 0.3f), new Vector3(0f, height * 0.15f, 0f), Trunk);
                Part(tree, "Crown", MeshShape.Capsule, new Vector3(height * 0.3f, height * 0.8f, height * 0.3f), new Vector3(0f, height * 0.62f, 0f), leaves.Shade(-0.08f));
                break;
            case 2: // fir: tiers narrowing upwards
                Part(tree, "Trunk", MeshShape.Cylinder, new Vector3(0.3f, height * 0.3f, 0.3f), new Vector3(0f, height * 0.15f, 0f), Trunk);
                for (var tier = 0; tier < 3; tier++)
                {
                    // For a height of 6 the tiers are 3.3, 2.4 and 1.5 wide, centred at 2.1, 3.42
                    // and 4.74. Each is 1.68 high, more than the 1.32 step, so they overlap.
                    var w = height * (0.55f - tier * 0.15f);
                    Part(tree, "Crown", MeshShape.Sphere, new Vector3(w, height * 0.28f, w), new Vector3(0f, height * (0.35f + tier * 0.22f), 0f), new Color(40, 100, 62).Shade(tier * 0.06f));
                }
                break;
            case 3: // broad, two crowns
                Part(tree, "Trunk", MeshShape.Cylinder, new Vector3(0.4f, height * 0.45f, 0.4f), new Vector3(0f, height * 0.225f, 0f), Trunk);
                Part(tree, "Crown", MeshShape.Sphere, new Vector3(height * 0.6f, height * 0.45f, height * 0.55f), new Vector3(-height * 0.12f, height * 0.62f, 0f), leaves);
                Part(tree, "Crown", MeshShape.Sphere, new Vector3(height * 0.45f, height * 0.4f, height * 0.45f), new Vector3(height * 0.18f, height * 0.78f, height * 0.08f), leaves.Shade(0.1f));
                break;
            default: // round
                Part(tree, "Trunk", MeshShape.Cylinder, new Vector3(0.35f, height * 0.45f, 0.35f), new Vector3(0f, height * 0.225f, 0f), Trunk);
                Part(tree, "Crown", MeshShape.Sphere, new Vector3(height * 0.55f, height * 0.6f, height * 0.55f), new Vector3(0f, height * 0.68f, 0f), leaves);
                Part(tree, "Crown", MeshShape.Sphere, new Vector3(height * 0.3f, height * 0.3f, height * 0.3f), new Vector3(height * 0.1f, height * 0.9f, -height * 0.05f), leaves.Shade(0.12f));
                break;
        }
    }

    public static void Lamp(Scene scene, Transform parent, Vector3 foot)
    {
        var lamp = Anchor(scene, parent, "Lamp", foot);
        Part(lamp, "Post", MeshShape.Cylinder, new Vector3(0.16f, 6f, 0.16f), new Vector3(0f, 3f, 0f), Metal);
        Part(lamp, "Head", MeshShape.Box, new Vector3(0.5f, 0.25f, 0.5f), new Vector3(0f, 6.1f, 0f), LampGlow, LampGlow);
        // At 0.14 above the foot the pool clears a raised pavement (0.12) and its kerbs (0.124)
        // when the lamp's foot is given at y = 0.
        NightLight.Pool(lamp, LampPoolName, new Vector3(0f, 0.14f, 0f), LampPoolRadius, LampGlow);
        // Placed just under the head, whose lower face is at 5.975.
        NightLight.Glow(lamp, new Vector3(0f, 5.95f, 0f), LampGlow, 1.6f);
    }

    public const string LampPoolName = NightParts.LampPool;
    public const float LampPoolRadius = 5f;

    public static void Bench(Scene scene, Transform parent, Vector3 foot, float yawDegrees)
    {
        var bench = Anchor(scene, parent, "Bench", foot, yawDegrees);
        Part(bench, "Seat", MeshShape.Box, new Vector3(1.8f, 0.08f, 0.5f), new Vector3(0f, 0.45f, 0f), Wood);
        // The back is on the local +Z side, so whoever sits here looks along local -Z; choose the
        // yaw by that.
        Part(bench, "Back", MeshShape.Box, new Vector3(1.8f, 0.45f, 0.06f), new Vector3(0f, 0.75f, 0.24f), Wood);
        Part(bench, "Legs", MeshShape.Box, new Vector3(1.6f, 0.42f, 0.4f), new Vector3(0f, 0.21f, 0f), Metal);
    }

    public static void Bin(Scene scene, Transform parent, Vector3 foot) =>
        Part(Anchor(scene, parent, "Bin", foot), "Body", MeshShape.Cylinder, new Vector3(0.5f, 0.9f, 0.5f), new Vector3(0f, 0.45f, 0f), new Color(40, 110, 60));

    /// <summary>A round sign on a pole; red for a stop sign, blue for a bus-stop sign.</summary>
    public static void Sign(Scene scene, Transform parent, Vector3 foot, float yawDegrees, bool busStop)
    {
        var sign = Anchor(scene, parent, busStop ? "BusStopSign" : "StopSign", foot, yawDegrees);
        Part(sign, "Pole", MeshShape.Cylinder, new Vector3(0.1f, 2.6f, 0.1f), new Vector3(0f, 1.3f, 0f), Metal);
        var face = busStop ? SignBlue : SignRed;
        var plate = Part(sign, "Plate", MeshShape.Cylinder, new Vector3(0.8f, 0.06f, 0.8f), new Vector3(0f, 2.7f, 0f), face, face);
        // A cylinder stands along y, so the thin plate is tipped a quarter turn to show its round
        // faces along local Z.
        plate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    /// <summary>A stop's name on a board on its sign's pole, read from the road (local −X of <paramref name="yawDegrees"/>).</summary>
    public static void StopNameBoard(Scene scene, Transform parent, Vector3 foot, float yawDegrees, string name)
    {
        var board = Anchor(scene, parent, "StopNameBoard", foot, yawDegrees);
        // A fixed allowance per letter, not a measured width: six letters give a board 1.2 wide,
        // and an empty name leaves 0.3.
        var width = 0.3f + name.Length * 0.15f;
        Part(board, "Board", MeshShape.Box, new Vector3(0.05f, 0.34f, width), new Vector3(0f, 2.2f, 0f), SignBlue);
        var text = scene.CreateObject("StopName", board.Transform);
        // The board's face is at -0.025, so the text floats 0.015 in front of it instead of being
        // buried in it.
        text.Transform.LocalPosition = new Vector3(-0.04f, 2.2f, 0f);
        // Read by a camera looking along the text's forward: from the road, towards the pavement (+X).
        text.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        text.AddBehaviour<Text3D>(t =>
        {
            t.Text = name;
            t.Height = 0.22f;
            t.Color = Color.White;
        });
    }

    /// <summary>A bus shelter with its back to the buildings, open towards the road (local −X of <paramref name="yawDegrees"/>).</summary>
    public static void Shelter(Scene scene, Transform parent, Vector3 foot, float yawDegrees)
    {
        var shelter = Anchor(scene, parent, "Shelter", foot, yawDegrees);
        Part(shelter, "Roof", MeshShape.Box, new Vector3(1.8f, 0.12f, 4.4f), new Vector3(0f, 2.6f, 0f), Metal);
        Part(shelter, "BackPane", MeshShape.Box, new Vector3(0.06f, 2.2f, 4.2f), new Vector3(0.8f, 1.4f, 0f), ShelterGlass);
        Part(shelter, "SidePane", MeshShape.Box, new Vector3(1.6f, 2.2f, 0.06f), new Vector3(0f, 1.4f, 2.1f), ShelterGlass);
        // Both posts stand on the open road side, one at each end along z; the back pane is on the
        // opposite side, at x = 0.8.
        Part(shelter, "PostFront", MeshShape.Box, new Vector3(0.1f, 2.6f, 0.1f), new Vector3(-0.85f, 1.3f, -2.15f), Metal);
        Part(shelter, "PostBack", MeshShape.Box, new Vector3(0.1f, 2.6f, 0.1f), new Vector3(-0.85f, 1.3f, 2.15f), Metal);
        Part(shelter, "Seat", MeshShape.Box, new Vector3(0.5f, 0.08f, 2.4f), new Vector3(0.5f, 0.5f, 0f), Wood);
    }

    /// <summary>Short posts that close off a pavement edge.</summary>
    public static void Bollard(Scene scene, Transform parent, Vector3 foot) =>
        Part(Anchor(scene, parent, "Bollard", foot), "Post", MeshShape.Cylinder, new Vector3(0.22f, 0.9f, 0.22f), new Vector3(0f, 0.45f, 0f), new Color(230, 200, 40));

    private static GameObject Anchor(Scene scene, Transform parent, string name, Vector3 foot, float yawDegrees = 0f)
    {
        var anchor = scene.CreateObject(name, parent);
        // Position and rotation are set in world terms after parenting, so the foot is a world
        // point and the parent only groups the object.
        anchor.Transform.Position = foot;
        anchor.Transform.Rotation = EulerAngles.Yaw(yawDegrees);
        return anchor;
    }

    private static GameObject Part(GameObject parent, string name, MeshShape shape, Vector3 size, Vector3 position, Color color, Color? emissive = null)
    {
        var part = PrefabParts.Mesh(parent, name, shape, size, position, color, emissive);
        // Relies on PrefabParts.Mesh having added a renderer. The part is marked static here, so
        // use this only for things that stay put once built; Roof and Sign finish placing theirs
        // right after the call.
        part.GetBehaviour<MeshRenderer>()!.IsStatic = true;
        return part;
    }

    private static GameObject Solid(Scene scene, string name, Vector3 centre, Vector3 size, Color color, Transform? parent) =>
        PrefabParts.SolidBlock(scene, name, centre, size, Quaternion.Identity, color, parent);

    /// <summary>A flat rectangle of one colour lying on the ground, drawn only and merged with the scenery.</summary>
    public static GameObject Flat(Scene scene, Transform parent, string name, Vector3 centre, Vector2 size, Color color)
    {
        var plane = scene.CreateObject(name, parent);
        // A world position, unlike the local offsets given to Part, even when the plane hangs
        // under a road or pavement.
        plane.Transform.Position = centre;
        plane.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Plane;
            // The second component of the size is the extent along z, as a plane has no height.
            m.Size = new Vector3(size.X, 0f, size.Y);
            m.Material = new Material(color);
            m.IsStatic = true;
        });
        return plane;
    }
}
