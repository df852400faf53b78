using System.Numerics;
using Terminus.Game.Autopilot;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Game.Missions.Rings;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Stunt;
using Terminus.Game.Records;
using Terminus.Game.Stunts;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Levels;

/// <summary>
/// The ring course: a ring on the top deck, a push pad that shoves the bus on, a jump off the end of
/// the deck through a ring in mid-air down to a lower deck, where the camera closes in, a second push
/// pad and a kicker hopping the bus through the third ring.
/// </summary>
public static class Level7Scene
{
    public static readonly LevelDefinition Definition = new(
        Number: 7,
        MenuName: "Ring Road",
        Summary: "Drive through the rings",
        ObjectiveText: "Drive through all three rings. The blue pads shove the bus on; the yellow ramp throws it off the deck through " +
                       "the ring in mid-air. Hit it fast and straight, or the drop will have you.",
        Icon: IconNames.Nitro,
        LevelTime: 150f,
        Build: Build,
        Walkthrough: Walkthrough(),
        // Gold a little slower than the built-in driver, whatever its frame rate.
        Medals: new MedalTimes(Gold: 32f, Silver: 39f, Bronze: 49f));

    public static string Name => Definition.SceneName;

    // Skip the fly-over, take the first ring and the pad, hit the ramp fast and straight, then the kicker and the last ring.
    private static IReadOnlyList<WalkthroughStep> Walkthrough() =>
    [
        StuntLevelBuilder.SkipFlyOver,
        new DriveThrough([new(0f, 0f, -45f), new(0f, 0f, -150f)], 14f),
        new DriveThrough([new(0f, 0f, -186f)], 16f),
        new DriveThrough([new(0f, 0f, -250f), new(0f, 0f, -300f), new(0f, 0f, -312f)], 12f),
    ];

    /// <summary>
    /// Must match the number of rings Build creates: it goes both to each bus's RingsScript and to
    /// the counter on screen.
    /// </summary>
    public const int TotalRings = 3;

    // The top deck, its ring, the push pad and the jump.
    public const float DeckHalf = 8f, TopDeckNear = 25f, TopDeckFar = -186f;
    /// <summary>
    /// A yaw of 0 heads down −Z, so pieces further along the course have smaller Z values and a
    /// deck's near edge is greater than its far edge.
    /// </summary>
    public static readonly Vector3 BusStart = Vector3.Zero;
    public const float BusYaw = 0f;
    public static readonly Vector3 Ring1 = new(0f, 4.2f, -45f);
    public static readonly Vector3 Pad1 = new(0f, 0f, -90f);
    public static readonly Vector2 PadSize = new(14f, 4f);
    public static readonly Vector3 Jump1Zone = new(0f, 1.5f, -169f);
    public static readonly Vector3 RampFoot = new(0f, 0f, -172f);
    /// <summary>
    /// Measured along the slope, 14.2 at 11 degrees covers about 13.9 in Z and rises about 2.7, so
    /// from its foot at −172 the ramp ends at about −185.9, just inside the deck's edge at −186.
    /// Changing the length, angle or foot moves the take-off.
    /// </summary>
    public const float RampLength = 14.2f, RampAngle = 11f, RingDiameter = 10.5f;

    // The gap, the ring in it, and the lower deck.
    public static readonly Vector3 Ring2 = new(0f, 4.8f, -192f);
    /// <summary>
    /// The gap runs from −186 to −198, 12 units long with a drop of 6, and Ring2 at −192 stands
    /// halfway across it.
    /// </summary>
    public const float LowDeckHalf = 10f, LowDeckNear = -198f, LowDeckFar = -420f, LowDeckTop = -6f;
    public static readonly Vector3 CloseCameraZone = new(0f, 2f, -226f);
    /// <summary>
    /// Centred on −226 and 56 long, the zone spans −198 to −254, so it starts right at the lower
    /// deck's near edge.
    /// </summary>
    public static readonly Vector3 CloseCameraZoneSize = new(20f, 22f, 56f);
    public static readonly Vector3 Pad2 = new(0f, LowDeckTop, -275f);
    public static readonly Vector3 Jump2Zone = new(0f, LowDeckTop + 1.5f, -306f);
    public static readonly Vector3 KickerFoot = new(0f, LowDeckTop, -309f);
    public const float KickerLength = 8f, KickerAngle = 8f;
    public static readonly Vector3 Ring3 = new(0f, LowDeckTop + 4.6f, -326f);

    /// <summary>
    /// Close to the middle of the course, which runs from 25 to −420.
    /// </summary>
    public static readonly Vector3 FlyOverFocus = new(0f, 0f, -200f);
    /// <summary>
    /// With a depth of 3, a zone centred 3 units before a ramp foot ends 1.5 short of it: the first
    /// spans −167.5 to −170.5 and its ramp starts at −172.
    /// </summary>
    private static readonly Vector3 JumpZoneSize = new(14f, 3f, 3f);

    public static void Build(Scene scene)
    {
        var rings = new RingsMission(TotalRings);
        var parts = StuntLevelBuilder.Create(scene, Definition.Screen, BusStart, BusYaw, FlyOverFocus, rings.OnBus);
        var course = parts.Course;

        StuntPieces.Deck(scene, course, "TopDeck", -DeckHalf, DeckHalf, TopDeckNear, TopDeckFar, 0f);
        StuntPieces.EndWall(scene, course, "StartWall", -DeckHalf, DeckHalf, TopDeckNear - 0.6f, 0f);
        RingPrefab.Create(scene, course, "Ring1", Ring1, RingDiameter);
        PushPadPrefab.Create<Forcescript>(scene, course, "PushPad1", Pad1, PadSize, -Vector3.UnitZ, parts.FirstBus);
        StuntPieces.Zone(scene, course, "JumpZone1", Jump1Zone, JumpZoneSize, StuntTags.Stunt);
        StuntPieces.Ramp(scene, course, "Ramp", RampFoot, 2f * DeckHalf - 2f * StuntPieces.RailWidth, RampLength, RampAngle);

        RingPrefab.Create(scene, course, "Ring2", Ring2, RingDiameter + 1f);

        StuntPieces.Deck(scene, course, "LowDeck", -LowDeckHalf, LowDeckHalf, LowDeckNear, LowDeckFar, LowDeckTop);
        StuntPieces.EndWall(scene, course, "EndWall", -LowDeckHalf, LowDeckHalf, LowDeckFar + 0.6f, LowDeckTop, 5f);
        StuntPieces.Zone(scene, course, "CloseCamera", CloseCameraZone, CloseCameraZoneSize).AddBehaviour<OffRoundAngle>();
        PushPadPrefab.Create<Forcescript>(scene, course, "PushPad2", Pad2, PadSize + new Vector2(4f, 0f), -Vector3.UnitZ, parts.FirstBus);
        StuntPieces.Zone(scene, course, "JumpZone2", Jump2Zone, JumpZoneSize + new Vector3(4f, 0f, 0f), StuntTags.Stunt);
        StuntPieces.Ramp(scene, course, "Kicker", KickerFoot, 2f * LowDeckHalf - 2f * StuntPieces.RailWidth, KickerLength, KickerAngle);
        RingPrefab.Create(scene, course, "Ring3", Ring3, RingDiameter);

        rings.Wire(parts);
    }
}
