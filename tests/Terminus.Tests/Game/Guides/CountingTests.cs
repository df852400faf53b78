using System.Numerics;
using Terminus.Game.Guides;
using Terminus.Game.Missions;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Tests.Support;
using static Terminus.Tests.Game.Guides.GuideFixture;

namespace Terminus.Tests.Game.Guides;

public sealed class CountingTests
{
    /// <summary>A crate dropped onto the bus's roof from a little above it; it lands within half a second.</summary>
    private static void DropOnBus(GameRun game, GameObject crate, bool wait = true)
    {
        // The crate is placed relative to where the bus is now, so the drop works even after the
        // bus has settled or shifted. Without the wait the caller must step the frames itself.
        var bus = Bus(game).Transform.Position;
        crate.Transform.SetPositionAndRotation(bus + new Vector3(0f, 3.4f, 0f), Quaternion.Identity);
        var body = crate.GetBehaviour<RigidBody>()!;
        body.Velocity = new Vector3(0f, -2f, 0f);
        body.AngularVelocity = Vector3.Zero;
        body.SetAwake(true);
        if (wait) game.Seconds(0.5f);
    }

    /// <summary>Off the bus again and out of the way, at rest on the ground.</summary>
    private static void PutAside(GameObject crate, int n)
    {
        // Each n gets its own spot, 2 units further along −Z, so crates put aside do not land on
        // each other: n = 0 is at z −10, n = 18 at z −46.
        crate.Transform.SetPositionAndRotation(new Vector3(-30f, 0.7f, -10f - n * 2f), Quaternion.Identity);
        crate.GetBehaviour<RigidBody>()!.Velocity = Vector3.Zero;
    }

    [Fact]
    public void A_crate_counts_once_and_the_twentieth_completes_the_level_a_second_later_with_the_counter_at_nineteen()
    {
        using var game = GameRun.StartLevel(4).AtTheWheel();
        var crates = game.Runtime.ActiveScene.FindAllWithTag(Level1Script.BoxTag);
        Assert.True(crates.Count >= 25);

        // The same crate twice: it lost its tag on the first touch.
        DropOnBus(game, crates[0]);
        game.Expect("expect text BoxCounterText \"1 /20\"");
        Assert.Equal(Tags.Untagged, crates[0].Tag);
        PutAside(crates[0], 0);
        DropOnBus(game, crates[0]);
        game.Expect("expect text BoxCounterText \"1 /20\"");
        PutAside(crates[0], 0);

        for (var n = 1; n < 19; n++)
        {
            DropOnBus(game, crates[n]);
            PutAside(crates[n], n);
        }
        game.Expect("expect text BoxCounterText \"19 /20\"\nexpect text LevelEnd \"\"\nexpect shown Pedals");

        DropOnBus(game, crates[19], wait: false);
        for (var frame = 0; frame < 60 && Text(game, "LevelEnd") == ""; frame++) game.Expect("frames 1");
        game.Expect("expect text BoxCounterText \"19 /20\"\nexpect text LevelEnd \"Level Complete . . .\"\nexpect hidden Pedals" +
                    "\nwait 0.95\nexpect int UserCash 0\nwait 0.1\nexpect int UserCash 2000\nexpect int totalLevels 5");
        PutAside(crates[19], 19);

        // After the win, crates go on counting past the goal; nothing is announced again.
        DropOnBus(game, crates[20]);
        game.Expect("expect text BoxCounterText \"20 /20\"\nwait 4\nexpect shown GameCompletePanel\nexpect int UserCash 2000");
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("ignored"));
    }

    /// <summary>The bus set down just inside a barrier's zone, its nose short of the two halves.</summary>
    private static void IntoBarrier(GameRun game, int b)
    {
        var (at, yaw) = Level5Scene.Barriers[b];
        var back = Vector3.Transform(new Vector3(3f, 0f, 7.5f), EulerAngles.Yaw(yaw));
        PutBus(game, at + back, yaw);
        game.Expect("frames 2");
    }

    /// <summary>
    /// Returns the bus to its starting pose and lets physics notice that it has left, so the next
    /// IntoBarrier is a fresh entry and not a continued contact.
    /// </summary>
    private static void AwayFromBarriers(GameRun game)
    {
        PutBus(game, Level5Scene.BusStart, Level5Scene.BusYaw);
        game.Expect("frames 2");
    }

    /// <summary>
    /// A half counts as held while its body is kinematic. Barrier names count from one, so b = 0
    /// and "Left" give Barrier1Left.
    /// </summary>
    private static bool Held(GameRun game, int b, string half) =>
        Named(game, $"Barrier{b + 1}{half}").GetBehaviour<RigidBody>()!.IsKinematic;

    [Fact]
    public void The_barriers_share_one_count_each_breaks_once_and_the_tenth_completes_the_level()
    {
        using var game = new GameRun(scene: Level5Scene.Name);
        game.Expect("set int CurrentLevel 5\n" + Start);
        var chassis = Bus(game).Transform.Find("Chassis")!.GameObject;

        for (var b = 0; b < 9; b++)
        {
            Assert.True(Held(game, b, "Left") && Held(game, b, "Right"), $"barrier {b + 1} loose before the bus came");
            IntoBarrier(game, b);
            Assert.False(Held(game, b, "Left") || Held(game, b, "Right"), $"barrier {b + 1} still held");
            game.Expect($"expect text BarrierCounterText \"{b + 1} /10\"");
            // The bus keeps its tag, so the next barrier knows it; this one is spent and does not count it again.
            Assert.Equal(StopParts.BusTag, chassis.Tag);
            AwayFromBarriers(game);
            IntoBarrier(game, b);
            game.Expect($"expect text BarrierCounterText \"{b + 1} /10\"\nexpect text LevelEnd \"\"");
            AwayFromBarriers(game);
        }

        // The tenth barrier breaks like the others, but the text stays at 9 /10 and the end text
        // appears instead. The reward of 2500 follows within 1.1 s.
        IntoBarrier(game, 9);
        game.Expect("expect text BarrierCounterText \"9 /10\"\nexpect text LevelEnd \"Level Complete . . .\"\nexpect hidden Pedals\nexpect int UserCash 0" +
                    "\nwait 1.1\nexpect int UserCash 2500\nwait 3\nexpect shown GameCompletePanel");
        Assert.False(Held(game, 9, "Left") || Held(game, 9, "Right"));
        Assert.Equal(StopParts.BusTag, chassis.Tag);
    }
}
