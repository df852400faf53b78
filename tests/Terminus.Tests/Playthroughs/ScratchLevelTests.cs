/*
 * Builds a two-stop street level in code and puts its one LevelDefinition through two tests. The
 * first validates the built scene, registers it with a headless game and lets the built-in driver
 * play the walkthrough until the completion panel shows. The second appends a step naming an
 * absent stop and expects the validator to report it. Stop names and positions are shared between
 * Build and the walkthrough, so the scene and the route through it change together.
 */
using System.Numerics;
using Terminus.Game;
using Terminus.Game.Autopilot.Steps;
using Terminus.Game.Levels;
using Terminus.Game.Missions;
using Terminus.Game.Missions.Stops;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

/// <summary>The README's recipe for a new level, followed for a level that lives only here: layout, one mission, a walkthrough.</summary>
public sealed class ScratchLevelTests
{
    /// <summary>Step 1 of the recipe: the level's file, its values at the top, its definition, its layout, and the mission's one call.</summary>
    private static class ScratchLevelScene
    {
        // A straight street running north (−Z), the bus at its south end, two stops in the right-hand lane.
        public const float StreetHalf = 6f, StreetSouth = 50f, StreetNorth = -160f;
        /// <summary>
        /// X runs from -6 to 6 across the street, so x = 3 puts the bus mid-way across the
        /// right-hand half when heading towards −Z.
        /// </summary>
        public static readonly Vector3 BusStart = new(3f, 0f, 35f);
        public static readonly Vector3 FirstStop = new(3.5f, 0f, -30f), LastStop = new(3.5f, 0f, -120f);
        public const string FirstStopName = "Stop1", LastStopName = "FinalStop";

        /// <summary>
        /// Static fields initialise in textual order, so this must stay below FirstStop and
        /// LastStop: placed above them, the walkthrough would capture zero vectors and send the bus
        /// to the origin.
        /// </summary>
        public static readonly LevelDefinition Definition = new(
            Number: 99,
            MenuName: "Scratch",
            Summary: "Two stops up one street",
            ObjectiveText: "Stop at the stop and open the door, then drive on to the final stop.",
            Icon: IconNames.Bus,
            LevelTime: 120f,
            Build: Build,
            Walkthrough:
            [
                new StopInBay([new(3f, 0f, 10f), FirstStop], PassengerStopPrefab.DoorButtonName(FirstStopName)),
                new Press(nameof(ParkingPositionScript.DoorOpenButtonClicked)),
                new WaitUntilShown(LastStopName, 15f),
                new DriveTo([new(3f, 0f, -60f), LastStop]),
            ]);

        /// <summary>
        /// These may follow Definition because only Build reads them, once initialisation is over.
        /// The ground reaches 40 beyond the street's north end and 30 beyond its south end.
        /// </summary>
        private static readonly Vector3 GroundMin = new(-40f, 0f, -200f), GroundMax = new(40f, 0f, 80f);

        public static void Build(Scene scene)
        {
            scene.CreateObject("Lighting").AddBehaviour<SceneLighting>();
            var town = scene.CreateObject("Town").Transform;
            TownPieces.Ground(scene, GroundMin, GroundMax);
            TownPieces.EdgeWalls(scene, GroundMin, GroundMax);
            TownPieces.Road(scene, town, "Street", -StreetHalf, StreetNorth, StreetHalf, StreetSouth);
            TownPieces.Pavement(scene, town, StreetHalf, StreetNorth, StreetHalf + 4f, StreetSouth);

            var route = RouteLevelBuilder.Create(scene, Definition.Screen, BusStart, busYaw: 0f, driverStart: null);
            // The walkthrough finds the stops by these same names, so both sides use the
            // constants.
            StopsMission.Wire(scene, route,
            [
                new StopPlace(FirstStopName, FirstStop, 0f, new Color(230, 120, 40)),
                new StopPlace(LastStopName, LastStop, 0f, new Color(40, 160, 170)),
            ]);
        }
    }

    private static LevelDefinition Scratch => ScratchLevelScene.Definition;

    [Fact]
    public void A_level_made_by_the_recipe_passes_the_scene_validator_and_the_driver_plays_it_to_the_end()
    {
        // Step 2: the level in the build (the game lists it in GameLevels.Numbered; here it joins one registry).
        var registry = GameScenes.CreateRegistry().Add(Scratch.SceneName, Scratch.Build!);
        var problems = SceneValidator.Validate(registry, registry.Get(Scratch.SceneName)!, GameSession.InstallSubsystems, _ => Scratch.NamesInScene());
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));

        // Step 3: played to the end by its walkthrough.
        using var game = new GameRun(scene: Scratch.SceneName);
        // This game has its own registry, so the one validated above does not serve it. The scene
        // must be added before the first step, because that step's script starts the game and
        // asserts that the scene exists.
        game.Runtime.Scenes.Registry.Add(Scratch.SceneName, Scratch.Build!);
        game.Step("the level opens on its objective", "frames 1\nexpect shown ObjectivePanel");
        game.Step("the driver plays it to the end", () =>
        {
            Assert.True(game.Driver().TakeOver(Scratch), "the driver did not take over");
            var report = game.RunUntilTheDriverEnds();
            Assert.True(report.Finished, report.Line);
        });
        game.Step("the level is won", "expect shown GameCompletePanel\nexpect text LevelEnd \"Level Complete . . .\"");
    }

    [Fact]
    public void A_walkthrough_that_names_a_stop_the_level_lacks_fails_the_scene_validator()
    {
        var registry = new SceneRegistry().Add(Scratch.SceneName, Scratch.Build!);
        // The copy keeps the original steps and adds one for a name Build never creates; Scratch
        // itself stays unchanged for the other test.
        var misnamed = Scratch with { Walkthrough = [.. Scratch.Walkthrough!, new WaitUntilShown("Stop3")] };
        var problems = SceneValidator.Validate(registry, registry.Get(Scratch.SceneName)!, GameSession.InstallSubsystems, _ => misnamed.NamesInScene());
        Assert.Contains(problems, p => p.Contains("'Stop3'"));
    }
}
