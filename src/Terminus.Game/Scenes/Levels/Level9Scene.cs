using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Guidance;
using Terminus.Game.Levels;
using Terminus.Game.Prefabs;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Records;
using Terminus.Game.Stunts;
using Terminus.Game.Vehicle;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// The cannon course: a jump over a pit on the top deck, then the cannon at the deck's end throws the
/// bus across the canyon — the camera drops below it for the flight — onto a walled landing deck far
/// below the road, where the landing completes the level.
/// </summary>
public static class Level9Scene
{
    public static readonly LevelDefinition Definition = new(
        Number: 9,
        MenuName: "Cannon Ball",
        Summary: "Fly from the cannon",
        ObjectiveText: "Jump the pit, then drive into the cannon at the end of the deck: it fires the bus across the canyon. " +
                       "Land on the deck below to finish. Miss the pit's far side and you fall.",
        Icon: IconNames.Nitro,
        LevelTime: 120f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 12f, Silver: 15f, Bronze: 19f));

    public static string Name => Definition.SceneName;

    // Skip the fly-over, jump the pit, roll into the cannon and keep on across the landing deck.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        StuntLevelBuilder.SkipFlyOver,
        new DriveThrough([new(0f, 0f, -45f), new(0f, 0f, -100f)], 21f, Boost: true),
        new DriveThrough([new(0f, 0f, -120f), new(0f, 0f, -150f)], 12f),
        new DriveThrough([new(0f, 0f, -300f)], 10f),
    ];

    public const float DeckHalf = 8f;
    public static readonly Vector3 BusStart = Vector3.Zero;
    public const float BusYaw = 0f;

    // The first deck, the kicker and the pit.
    // The pit is longer than a bus, so that one crawling off the kicker drops in rather than bridging it.
    public const float DeckNear = 25f, PitNear = -72f, PitFar = -86f, DeckFar = -158f;
    public static readonly Vector3 JumpZone = new(0f, 1.5f, -59f);
    public static readonly Vector3 KickerFoot = new(0f, 0f, -62f);
    public const float KickerLength = 10.1f, KickerAngle = 8f;
    public static readonly Vector3 PitFail = new(0f, -6f, (PitNear + PitFar) / 2f);

    // The cannon at the end of the second deck.
    public static readonly Vector3 CannonMouth = new(0f, 0f, -146f);
    public const float CannonElevation = 32f;
    public static readonly Vector3 CannonBore = new(13f, 1.6f, 7f);

    // The flight and the landing deck below.
    public static readonly Vector3 FlightCamera = new(0f, 18f, -190f);
    public static readonly Vector3 FlightCameraSize = new(40f, 40f, 30f);
    // The cannon throws a light bus much further than a heavy one (the same push, less mass): the deck is long
    // enough for the minibus, which lands some 280 m out where the heaviest coach lands at 100 m.
    public const float LandingHalf = 16f, LandingNear = -196f, LandingFar = -600f, LandingTop = -10f, LandingWall = 6f, NetHeight = 30f;
    public static readonly Vector3 Landing = new(0f, 10f, (LandingNear + LandingFar) / 2f);
    public static readonly Vector3 LandingSize = new(2f * LandingHalf, 40f, LandingNear - LandingFar - 4f);

    public static readonly Vector3 FlyOverFocus = new(0f, 0f, -170f);

    public static void Build(Scene scene)
    {
        var parts = StuntLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, FlyOverFocus);
        var course = parts.Course;

        StuntPieces.Deck(scene, course, "StartDeck", -DeckHalf, DeckHalf, DeckNear, PitNear, 0f);
        StuntPieces.EndWall(scene, course, "StartWall", -DeckHalf, DeckHalf, DeckNear - 0.6f, 0f);
        StuntPieces.Zone(scene, course, "JumpZone", JumpZone, new Vector3(14f, 3f, 3f), StuntTags.Stunt);
        StuntPieces.Ramp(scene, course, "Kicker", KickerFoot, 2f * DeckHalf - 2f * StuntPieces.RailWidth, KickerLength, KickerAngle);
        StuntPieces.Zone(scene, course, "PitFall", PitFail, new Vector3(2f * DeckHalf, 4f, PitNear - PitFar)).AddBehaviour<StuntFailScript>();
        StuntPieces.Deck(scene, course, "CannonDeck", -DeckHalf, DeckHalf, PitFar, DeckFar, 0f);
        var cannon = CannonPrefab.Create(scene, course, "Cannon", CannonMouth, CannonElevation, CannonBore, parts.FirstBus.GetBehaviour<RigidBody>()!);
        scene.CreateObject("CannonObjective", course).AddBehaviour<CannonObjective>(o => { o.Cannon = cannon; o.Mouth = CannonMouth; });

        StuntPieces.Zone(scene, course, "FlightCamera", FlightCamera, FlightCameraSize).AddBehaviour<CameraAngleScript>();

        StuntPieces.Deck(scene, course, "LandingDeck", -LandingHalf, LandingHalf, LandingNear, LandingFar, LandingTop, rails: false);
        foreach (var side in new[] { -1f, 1f })
            PrefabParts.SolidBlock(scene, "LandingSideWall", new Vector3(side * (LandingHalf - 0.6f), LandingTop + LandingWall / 2f, (LandingNear + LandingFar) / 2f),
                new Vector3(1.2f, LandingWall, LandingNear - LandingFar), Quaternion.Identity, StuntPieces.RailWhite, course);
        // A bus fired fast flies the length of the deck: a tall net at the end catches it.
        var net = PrefabParts.SolidBlock(scene, "CatchNet", new Vector3(0f, LandingTop + NetHeight / 2f, LandingFar + 0.6f), new Vector3(2f * LandingHalf, NetHeight, 1.2f),
            Quaternion.Identity, new Color(230, 240, 250, 90), course);
        foreach (var side in new[] { -1f, 1f })
            PrefabParts.Mesh(net, "NetPost", MeshShape.Box, new Vector3(1f, NetHeight + 2f, 1.4f), new Vector3(side * LandingHalf, 1f, 0f), StuntPieces.RailRed);
        PrefabParts.Mesh(net, "NetTop", MeshShape.Box, new Vector3(2f * LandingHalf + 1f, 0.8f, 1.4f), new Vector3(0f, NetHeight / 2f + 1f, 0f), StuntPieces.RailRed);
        var landing = StuntPieces.Zone(scene, course, "LandingZone", Landing, LandingSize);
        landing.AddBehaviour<canoncompleteScript>();
        landing.AddBehaviour<OffRoundAngle>();
        StuntPieces.Arrows(scene, course, new Vector3(0f, LandingTop, -240f), -Vector3.UnitZ, 6, new Color(255, 210, 60));
    }
}
