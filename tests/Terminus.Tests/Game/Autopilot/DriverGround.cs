using System.Numerics;
using Terminus.Game;
using Terminus.Game.Autopilot;
using Terminus.Game.Levels;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Hosting;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Vehicles;

namespace Terminus.Tests.Game.Autopilot;

/// <summary>
/// A small level for the driver's steps: a flat yard with the route level's buses, screen and walking
/// driver, one pick-up bay 60 m ahead of the bus and, when asked, a wall across the way 30 m ahead.
/// The bus starts at the origin facing −Z; the driver starts on foot beside it or at the wheel.
/// </summary>
internal sealed class DriverGround : IDisposable
{
    public static readonly Vector3 Bay = new(0f, 0f, -60f);
    public static readonly Vector3 DriverStart = new(7f, 0f, 2f);
    public const float WallZ = -30f;
    public const string BayName = "Bay", BayParked = "BayOpenDoor";

    public DriverGround(IReadOnlyList<WalkthroughStep> steps, bool onFoot = false, bool wall = false)
    {
        Level = new LevelDefinition(99, "Driver ground", "", "", IconNames.Bus, 120f, scene => Build(scene, onFoot, wall), steps);
        var registry = new SceneRegistry();
        registry.Add(Level.SceneName, Level.Build!);
        var log = new GameLog();
        Runtime = new GameRuntime(registry, new MemorySettingsStore(), log);
        GameSession.InstallSubsystems(Runtime);
        Runtime.Start();
        Frames(1);
        Driver = BuiltInDriver.Of(Runtime)!;
    }

    public LevelDefinition Level { get; }

    public GameRuntime Runtime { get; }

    public BuiltInDriver Driver { get; }

    public Scene Scene => Runtime.ActiveScene;

    public VehicleController Bus => Driver.Senses.Bus!;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.RunFrame(1f / 60f);
    }

    /// <summary>Hands the walkthrough to the driver and runs until every step is done or it gives up.</summary>
    public void Play(bool keys = false)
    {
        Driver.Hands.UseKeys = keys;
        Assert.True(Driver.TakeOver(Level));
        for (var frame = 0; frame < 60 * 300 && Driver.IsDriving && !Driver.StepsDone; frame++) Runtime.RunFrame(1f / 60f);
    }

    private static void Build(Scene scene, bool onFoot, bool wall)
    {
        scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
        TownPieces.Ground(scene, new Vector3(-80f, 0f, -200f), new Vector3(80f, 0f, 80f));
        var options = new LevelScreenOptions(120f, "Driver ground", "Drive.", IconNames.Bus);
        var route = RouteLevelBuilder.Create(scene, options, Vector3.Zero, 0f, onFoot ? (DriverStart, 90f) : null);
        var wiring = route.StopWiring();
        PassengerStopPrefab.CreatePickUp(scene, BayName, Bay, 0f, new Color(200, 80, 40), wiring);
        if (!wall) return;
        var block = scene.CreateObject("Wall");
        block.Transform.Position = new Vector3(0f, 2f, WallZ);
        block.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(40f, 4f, 1f));
    }

    public void Dispose() => Runtime.Dispose();
}
