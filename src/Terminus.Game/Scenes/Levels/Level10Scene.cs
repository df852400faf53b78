using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Controls;
using Terminus.Game.Levels;
using Terminus.Game.Missions.StuntPark;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Records;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// The jump park: two card houses that come down as the bus arrives, a cone slalom, barriers to smash,
/// a wall to jump through, a terrace to climb by a dropped ramp (or a hidden shortcut ramp that a button
/// shows), and on the terrace the second wall, the last barrier and the finish.
/// </summary>
public static class Level10Scene
{

    public static string Name => Definition.SceneName;

    // Skip the fly-over, drive the line of barriers and the first wall, drop a ramp where the terrace is one ramp ahead,
    // show the shortcut, and roll on over the second wall (which completes the level and takes the pedals away) and the last
    // barrier into the finish.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        StuntLevelBuilder.SkipFlyOver,
        new DriveThrough([new(0f, 0f, -100f), new(0f, 0f, -170f), new(0f, 0f, -200f), RampDropPoint], 12f),
        new Press(nameof(rampspawn.rampspawnclicked)),
        new Press(nameof(TestScript.buttonClicked)),
        new DriveThrough([new(0f, 0f, -300f), new(0f, 0f, -316f)], 12f),
    ];

    public const int TotalBarriers = 10, TotalWalls = 2;
    public const float TrackHalf = 10f, TrackNear = 25f, TrackFar = -420f;
    public static readonly Vector3 BusStart = Vector3.Zero;
    public const float BusYaw = 0f;

    // Card houses and props.
    public static readonly Vector3 House1 = new(-3f, 0f, -34f);
    public static readonly Vector3 House2 = new(3f, 0f, -58f);
    public static readonly Vector3 HouseZoneSize = new(2f * TrackHalf, 4f, 3f);
    public const float HouseZoneAhead = 6f;
    // Along the edges, where a bus that strays clips them: a prop stands firm until it is hit.
    public static readonly Vector3[] Cones = [new(-7.5f, 0f, -80f), new(7.5f, 0f, -86f), new(-7.5f, 0f, -92f), new(7.5f, 0f, -98f), new(-7.5f, 0f, -104f)];
    public static readonly Vector3[] TyreStacks = [new(8.2f, 0f, -70f), new(-8.2f, 0f, -70f), new(8.2f, 0f, -262f), new(-8.2f, 0f, -262f)];

    // Barriers and walls (the ninth and tenth barrier and the second wall are on the terrace).
    public static readonly float[] Barriers = [-112f, -124f, -136f, -148f, -160f, -210f, -222f, -234f, -246f, -352f];
    public const float BarrierWidth = 9f;
    public static readonly Vector3 Kicker1Foot = new(0f, 0f, -178f);
    public static readonly Vector3 Wall1 = new(0f, 0f, -192f);
    public static readonly Vector2 WallOpening = new(10f, 7f);
    public const float WallHeight = 10f, KickerLength = 6f, KickerAngle = 6f;

    // The terrace, its ramps and the finish.
    public const float TerraceNear = -290f, TerraceTop = 1.7f;
    public static readonly Vector3 RampDropPoint = new(0f, 0f, -270f);

    /// <summary>The hidden shortcut ramp, on view once its button is pressed.</summary>
    public const string ShortcutName = "Shortcut";
    public static readonly Vector3 ShortcutFoot = new(-5f, 0f, -278f);
    public static readonly Vector3 Kicker2Foot = new(0f, TerraceTop, -318f);
    public static readonly Vector3 Wall2 = new(0f, TerraceTop, -332f);
    public static readonly Vector3 Finish = new(0f, TerraceTop, -366f);
    public static readonly Vector3 FinishSize = new(2f * TrackHalf, 6f, 4f);

    public static readonly Vector3 FlyOverFocus = new(0f, 0f, -200f);

    // After the points its walkthrough names, which must be set before it is built.
    public static readonly LevelDefinition Definition = new(
        Number: 10,
        MenuName: "Jump Park",
        Summary: "Land every jump",
        ObjectiveText: "Smash the ten barriers and jump through both walls on the way to the finish. The terrace is too high to drive up: " +
                       "drop a ramp ahead of the bus (R), or show the hidden shortcut (T).",
        Icon: IconNames.Flag,
        LevelTime: 180f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 35f, Silver: 42f, Bronze: 53f));

    public static void Build(Scene scene)
    {
        var counting = new StuntParkMission(TotalBarriers, TotalWalls);
        var parts = StuntLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, FlyOverFocus, counting.OnBus);
        var course = parts.Course;

        StuntPieces.Deck(scene, course, "Track", -TrackHalf, TrackHalf, TrackNear, TrackFar, 0f);
        StuntPieces.EndWall(scene, course, "StartWall", -TrackHalf, TrackHalf, TrackNear - 0.6f, 0f);
        StuntPieces.EndWall(scene, course, "EndWall", -TrackHalf, TrackHalf, TrackFar + 0.6f, TerraceTop, 5f);

        CardHousePrefab.Create(scene, course, "CardHouse1", House1, 3, StuntTags.Cards);
        StuntPieces.Zone(scene, course, "CardZone1", House1 + new Vector3(-House1.X, 2f, HouseZoneAhead), HouseZoneSize, StuntTags.CardsZone);
        CardHousePrefab.Create(scene, course, "CardHouse2", House2, 4, StuntTags.AllCards);
        StuntPieces.Zone(scene, course, "CardZone2", House2 + new Vector3(-House2.X, 2f, HouseZoneAhead), HouseZoneSize, StuntTags.AllCardsZone);
        foreach (var cone in Cones) PropPrefab.CreateCone(scene, course, cone);
        foreach (var tyres in TyreStacks) PropPrefab.CreateTyres(scene, course, tyres);

        for (var i = 0; i < Barriers.Length; i++)
            BarrierPrefab.Create(scene, course, "Barrier" + (i + 1), new Vector3(0f, Barriers[i] < TerraceNear ? TerraceTop : 0f, Barriers[i]), BarrierWidth);
        counting.CountBarriers(parts);

        var walls = scene.CreateObject("JumpWalls", course);
        var wallCounter = counting.WallCounter(parts);
        foreach (var (foot, kicker) in new[] { (Wall1, Kicker1Foot), (Wall2, Kicker2Foot) })
        {
            StuntPieces.Ramp(scene, course, "Kicker", kicker, 2f * TrackHalf - 2f * StuntPieces.RailWidth, KickerLength, KickerAngle);
            var hole = WallPrefab.Create(scene, course, "Wall", foot, 2f * TrackHalf, WallOpening, WallHeight);
            walls.AddBehaviour<BoxCollider>(c =>
            {
                c.Center = hole;
                c.Size = new Vector3(WallOpening.X, WallOpening.Y, 1f);
                c.IsTrigger = true;
            });
        }
        counting.CountWalls(walls, wallCounter);

        Terrace(scene, course, parts);
        var finish = StuntPieces.Zone(scene, course, "Finish", Finish + new Vector3(0f, FinishSize.Y / 2f, 0f), FinishSize);
        finish.AddBehaviour<StuntFinalPosition>();
        FinishArch(scene, course);
    }

    /// <summary>The raised end of the park, the ramp button that drops ramps to climb it, and the hidden shortcut ramp its own button shows.</summary>
    private static void Terrace(Scene scene, Transform course, StuntLevelParts parts)
    {
        PrefabParts.SolidBlock(scene, "Terrace", new Vector3(0f, TerraceTop / 2f, (TerraceNear + TrackFar) / 2f),
            new Vector3(2f * TrackHalf - 2f * StuntPieces.RailWidth, TerraceTop, TerraceNear - TrackFar), Quaternion.Identity, StuntPieces.DeckColor, course);
        PrefabParts.SolidBlock(scene, "TerraceEdge", new Vector3(0f, TerraceTop - 0.2f, TerraceNear + 0.2f),
            new Vector3(2f * TrackHalf - 2f * StuntPieces.RailWidth, 0.42f, 0.4f), Quaternion.Identity, new Color(250, 210, 40), course);
        foreach (var side in new[] { -1f, 1f })
            StuntPieces.Rail(scene, course, side * (TrackHalf - StuntPieces.RailWidth / 2f), TerraceNear, TrackFar, TerraceTop);

        var templates = scene.CreateObject("Templates");
        var rampTemplate = RampTemplatePrefab.Create(scene, templates.Transform, BusCatalogue.Layout(1).RideHeight);
        templates.SetActive(false);
        var dropper = scene.CreateObject("RampDropper").AddBehaviour<rampspawn>(r =>
        {
            r.mycar = parts.FirstBus;
            r.ramp = rampTemplate;
        });
        StuntLevelBuilder.SideButton(parts.Screen.Canvas, parts.Screen.Gameplay, "RampButton", "Ramp (R)", IconNames.ArrowUp, new Vector2(30f, -210f), dropper, nameof(rampspawn.rampspawnclicked), KeptKeys.Ramp);

        var shortcut = scene.CreateObject(ShortcutName, course);
        StuntPieces.Ramp(scene, shortcut.Transform, "ShortcutRamp", ShortcutFoot, 8f, 12f, 8f);
        shortcut.SetActive(false);
        var reveal = scene.CreateObject("ShortcutButtonOwner").AddBehaviour<TestScript>(t => t.path = shortcut);
        StuntLevelBuilder.SideButton(parts.Screen.Canvas, parts.Screen.Gameplay, "ShortcutButton", "Shortcut (T)", IconNames.Info, new Vector2(170f, -210f), reveal, nameof(TestScript.buttonClicked), KeptKeys.Shortcut);
    }

    private static void FinishArch(Scene scene, Transform course)
    {
        var arch = scene.CreateObject("FinishArch", course);
        var chequer = new Color(30, 30, 30);
        foreach (var side in new[] { -1f, 1f })
            PrefabParts.Mesh(arch, "FinishPost", MeshShape.Box, new Vector3(0.8f, 7f, 0.8f), Finish + new Vector3(side * (TrackHalf - 1f), 3.5f, 0f), chequer);
        var banner = PrefabParts.Mesh(arch, "FinishBanner", MeshShape.Box, new Vector3(2f * TrackHalf - 1f, 1.4f, 0.3f), Finish + new Vector3(0f, 6.6f, 0f),
            new Color(245, 245, 245));
        for (var x = -8; x <= 8; x += 2)
            PrefabParts.Mesh(banner, "Chequer", MeshShape.Box, new Vector3(1f, 0.7f, 0.32f), new Vector3(x, (x / 2 % 2 == 0 ? 0.35f : -0.35f), 0f), chequer);
    }
}
