using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Game.Missions.Baskets;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Records;
using Terminus.Game.Stunts;
using Terminus.Platform.Animation;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// The basket course: a walled lane where the bus shoves a giant ball through three hoops. A kick pad
/// sends the ball off as the bus crosses it; piles of footballs burst loose as the bus or a rolling ball
/// touches them; three gantries drop their footballs when anything rolls under them.
/// </summary>
public static class Level8Scene
{
    public static readonly LevelDefinition Definition = new(
        Number: 8,
        MenuName: "Basket Case",
        Summary: "Score in the baskets",
        ObjectiveText: "Shove the giant ball down the lane and through all three hoops. Cross the blue pad to kick it off, " +
                       "then keep nudging it straight. Footballs will get in the way.",
        Icon: IconNames.Star,
        LevelTime: 180f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 37f, Silver: 45f, Bronze: 58f));

    public static string Name => Definition.SceneName;

    // Skip the fly-over and shove the ball down the middle of the lane; the trough keeps it on the line of the hoops.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        StuntLevelBuilder.SkipFlyOver,
        new DriveThrough([new(0f, 0f, -20f), new(0f, 0f, -250f)], 8f),
    ];

    public const int TotalBaskets = 3;
    public const float LaneHalf = 8f, LaneNear = 25f, LaneFar = -270f, LaneWall = 4f, TroughSlope = 3f;
    public static readonly Vector3 BusStart = Vector3.Zero;
    public const float BusYaw = 0f;

    // The ball and its kick pad.
    public const float BallRadius = 2.5f, BallMass = 30_000f;
    public static readonly Vector3 BallStart = new(0f, BallRadius, -32f);
    public static readonly Vector3 KickPad = new(0f, 0f, -15f);
    public static readonly Vector2 KickPadSize = new(14f, 1.5f);

    // The hoops, the footballs and the gantries that drop their groups.
    public static readonly float[] Hoops = [-85f, -155f, -225f];
    public const float HoopDiameter = 9f;
    public static readonly Vector3[] Piles = [new(-4f, 0f, -50f), new(4.5f, 0f, -115f), new(-3.5f, 0f, -185f)];
    public static readonly float[] Gantries = [-65f, -130f, -200f];
    public static readonly string[] GroupTags = [StuntTags.FootballGroup1, StuntTags.FootballGroup2, StuntTags.FootballGroup3];
    public const float GantryHeight = 9f;

    public static readonly Vector3 Spinner = new(-14f, 0f, -10f);
    public static readonly Vector3 FlyOverFocus = new(0f, 0f, -120f);

    public static void Build(Scene scene)
    {
        var parts = StuntLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, FlyOverFocus,
            bus => bus.Transform.Find("Chassis")!.GameObject.AddBehaviour<items>());
        var course = parts.Course;

        StuntPieces.Deck(scene, course, "Lane", -LaneHalf, LaneHalf, LaneNear, LaneFar, 0f, rails: false);
        foreach (var side in new[] { -1f, 1f })
            StuntPieces.Rail(scene, course, side * (LaneHalf - 0.6f), LaneNear, LaneFar, 0f);
        foreach (var side in new[] { -1f, 1f })
            PrefabParts.SolidBlock(scene, "LaneWall", new Vector3(side * (LaneHalf + 0.3f), LaneWall / 2f, (LaneNear + LaneFar) / 2f),
                new Vector3(0.6f, LaneWall, LaneNear - LaneFar), Quaternion.Identity, new Color(120, 180, 230, 120), course);
        Trough(scene, course);
        StuntPieces.EndWall(scene, course, "StartWall", -LaneHalf, LaneHalf, LaneNear - 0.6f, 0f);
        StuntPieces.EndWall(scene, course, "EndWall", -LaneHalf, LaneHalf, LaneFar + 0.6f, 0f, 8f);

        var ball = BallPrefab.CreateGiant(scene, course, "GiantBall", BallStart, BallRadius, BallMass);
        // The ball sets loose footballs going as it rolls into them, as a rolling football does.
        ball.AddBehaviour<items>();
        PushPadPrefab.Create<forcescript2>(scene, course, "KickPad", KickPad, KickPadSize, -Vector3.UnitZ, ball);

        BasketsMission.Wire(parts, ball, TotalBaskets);
        for (var i = 0; i < Hoops.Length; i++)
            BasketPrefab.Create(scene, course, "Basket" + (i + 1), new Vector3(0f, 0f, Hoops[i]), 2f * LaneHalf, HoopDiameter);

        foreach (var pile in Piles) BallPrefab.FootballPile(scene, course, pile, 3, StuntTags.Football);
        Gantry(scene, course, 0, Gantries[0]).AddBehaviour<triger>();
        Gantry(scene, course, 1, Gantries[1]).AddBehaviour<trigger1>();
        Gantry(scene, course, 2, Gantries[2]).AddBehaviour<trigger2>();
        SpinningBall(scene, course);
    }

    /// <summary>The lane's floor dips gently to its middle, so that the ball rolls back to the line of the hoops.</summary>
    private static void Trough(Scene scene, Transform course)
    {
        const float thickness = 0.5f;
        var slope = TroughSlope * MathF.PI / 180f;
        var half = LaneHalf - 0.9f;
        foreach (var side in new[] { -1f, 1f })
        {
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * slope);
            var normal = Vector3.Transform(Vector3.UnitY, tilt);
            var topMiddle = new Vector3(side * half / 2f * MathF.Cos(slope), half / 2f * MathF.Sin(slope), (LaneNear + LaneFar) / 2f);
            PrefabParts.SolidBlock(scene, "Trough", topMiddle - normal * (thickness / 2f), new Vector3(half, thickness, LaneNear - LaneFar - 2f), tilt,
                StuntPieces.DeckColor, course);
        }
    }

    /// <summary>A gantry over the lane with a row of footballs of its group hung under the beam; its zone spans the lane beneath.</summary>
    private static GameObject Gantry(Scene scene, Transform course, int group, float z)
    {
        var frame = scene.CreateObject("Gantry" + (group + 1), course);
        frame.Transform.Position = new Vector3(0f, 0f, z);
        var steel = new Color(70, 76, 90);
        foreach (var side in new[] { -1f, 1f })
            PrefabParts.Mesh(frame, "GantryPost", MeshShape.Box, new Vector3(0.6f, GantryHeight + 1f, 0.6f), new Vector3(side * (LaneHalf + 1f), (GantryHeight + 1f) / 2f, 0f), steel);
        PrefabParts.Mesh(frame, "GantryBeam", MeshShape.Box, new Vector3(2f * LaneHalf + 2.6f, 0.8f, 0.8f), new Vector3(0f, GantryHeight + 0.6f, 0f), steel);
        for (var i = 0; i < 5; i++)
            BallPrefab.CreateFootball(scene, course, new Vector3((i - 2) * 2.6f, GantryHeight - 0.4f, z), GroupTags[group]);
        return StuntPieces.Zone(scene, course, "DropZone" + (group + 1), new Vector3(0f, 3f, z + 6f), new Vector3(2f * LaneHalf, 6f, 3f));
    }

    /// <summary>A giant ball on a pole by the start, turning lazily: its animation runs at a slow pace.</summary>
    private static void SpinningBall(Scene scene, Transform course)
    {
        var pole = scene.CreateObject("SpinnerPole", course);
        pole.Transform.Position = Spinner;
        PrefabParts.Mesh(pole, "Pole", MeshShape.Cylinder, new Vector3(0.8f, 14f, 0.8f), new Vector3(0f, 7f, 0f), new Color(90, 90, 96));
        PrefabParts.Mesh(pole, "Stand", MeshShape.Box, new Vector3(4f, -StuntGround.FloorY, 4f), new Vector3(0f, StuntGround.FloorY / 2f, 0f), StuntPieces.Support);
        var spinner = PrefabParts.Mesh(pole, "Spinner", MeshShape.Sphere, new Vector3(6f), new Vector3(0f, 15f, 0f), BallPrefab.Giant);
        var seam = PrefabParts.Mesh(spinner, "Seam", MeshShape.Torus, new Vector3(6.05f, 0.2f, 6.05f), Vector3.Zero, BallPrefab.Seam);
        seam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var position = spinner.Transform.LocalPosition;
        var turn = new KeyframeClip { Name = "spin", Loop = true };
        var keys = new TransformKey[5];
        for (var k = 0; k < keys.Length; k++)
            keys[k] = new TransformKey(k, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * MathF.PI / 2f));
        turn.WithTrack(new TransformTrack(spinner.Transform, keys));
        spinner.AddBehaviour<AnimationController>(a => a.clips.Add(turn));
        spinner.AddBehaviour<testanimator>();
    }
}
