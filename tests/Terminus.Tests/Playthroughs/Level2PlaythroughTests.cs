using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Tests.Support;

namespace Terminus.Tests.Playthroughs;

[Collection(GameCollection.Name)]
public sealed class Level2PlaythroughTests
{
    // The bus's line: up the right-hand lane to the drop-off, then on and right into the car park, wide round the corner.
    private static readonly Vector3[] ToDropOff = [new(3f, 0f, 20f), Level2Scene.DropOff];
    private static readonly Vector3[] ToFinalBay =
        [new(3f, 0f, -60f), new(3f, 0f, -86f), new(6f, 0f, -95f), new(13f, 0f, -100f), new(30f, 0f, -100f), Level2Scene.FinalBay + new Vector3(1.5f, 0f, 0f)];

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 9)]   // a bus past the first four is held, parked and circled like them
    public void A_new_player_parks_at_the_hotel_hands_over_the_keys_and_parks_as_the_valet(bool keyboard, int bus)
    {
        using var game = new GameRun(scene: Level2Scene.Name);
        game.Expect($"set int SelectedBus {bus}\nset int totalLevels 2\nset int CurrentLevel 2\nframes 1\nexpect timescale 0\n" + (keyboard ? "key Space" : "click OkButtonClicked") +
                    "\nframes 1\nexpect timescale 1\nexpect shown HotelParkingPanel\nexpect shown HotelParkingPath\nexpect hidden FinalParkingPath");
        var pilot = new RouteAutopilot(game, keyboard);
        var driver = Named(game, "Player").Transform;
        var valet = Named(game, "ParkingBoy").Transform;
        var door = Named(game, "Bus" + bus).Transform.Find("DoorMarker")!;

        // On foot to the bus, and up the street to the hotel.
        Assert.True(pilot.WalkTo(driver, door.Position, () => Shown(game, "EnterButton")), "the enter button never came up");
        game.Expect((keyboard ? "key E" : "click EnterButtonClicked") + "\nframes 1\nexpect hidden Player");
        Assert.True(pilot.DriveTo(ToDropOff, done: () => Shown(game, "HotelParkingDialog")), "did not park at the hotel");
        game.Expect("expect hidden HotelParkingPanel\nexpect hidden HotelParkingPath\nexpect shown ParkingBoyPath\nexpect shown ExitButton\nexpect hidden Pedals\n" +
                    (keyboard ? "key Space" : "click OKhotelparkingobjectivedialougeclicked") + "\nframes 1\nexpect hidden HotelParkingDialog\nexpect shown ParkingBoyArrow");

        // Off the bus, along the green dots to the valet, keys handed over.
        game.Expect((keyboard ? "key E" : "click ExitCarClicked") + "\nframes 1\nexpect shown Player");
        Assert.True(pilot.WalkTo(driver, Level2Scene.ValetAt, () => Shown(game, "ParkingBoyDialog")), "the valet's dialog never came up");
        // Walking from the bus to him left the drop-off as it was: its zone is out of reach of anyone on foot.
        game.Expect("expect log \"parking boy is here\"\nexpect hidden EnterButton\nexpect hidden HotelParkingPanel\nexpect shown ParkingBoyPath\n" + (keyboard ? "key Space" : "click parkingboyokbuttonclicked") +
                    "\nframes 1\nexpect shown ParkingCamera\nexpect shown BusinessmanKey\nexpect hidden Player\nexpect hidden ParkingBoy" +
                    "\nwait 3.1\nexpect hidden ParkingCamera\nexpect shown ParkingBoy\nexpect shown FinalParkingPath\nexpect shown \"Main Camera\"");

        // Now the valet: to the bus, on, and into his bay.
        Assert.True(pilot.WalkTo(valet, door.Position, () => Shown(game, "ParkingBoyEnterButton")), "the valet's enter button never came up");
        game.Expect((keyboard ? "key E" : "click EnterButtonClicked") + "\nframes 1\nexpect hidden ParkingBoy\nexpect shown Pedals");
        Assert.True(pilot.DriveTo(ToFinalBay, done: () => Named(game, "Bus" + bus).GetBehaviour<RigidBody>()!.IsKinematic), "the valet did not park the bus");
        Assert.True(pilot.WaitFor(() => Shown(game, "GameCompletePanel"), 6f), "the level did not complete");
        game.Expect("expect text LevelEnd \"Level Complete . . .\"\nexpect int UserCash 1000\nexpect int totalLevels 3\nexpect timescale 0");

        // A first-time player takes a good deal longer than the autopilot, and still has time in hand.
        Assert.True(pilot.Seconds < Level2Scene.Definition.LevelTime / 2f, $"the level took {pilot.Seconds:0} s");
    }

    private static GameObject Named(GameRun game, string name) => game.Runtime.ActiveScene.FindIncludingHidden(name)!;

    private static bool Shown(GameRun game, string name) => game.Runtime.ActiveScene.FindShown(name) != null;
}
