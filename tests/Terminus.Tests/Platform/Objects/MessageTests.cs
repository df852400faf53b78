/*
 * Checks that SendMessage finds an operation by name on the behaviours of an object and passes its
 * argument along. Two behaviours share one operation name, and float, int and text arguments are
 * each sent once.
 */
using Terminus.Platform.Objects;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Objects;

public sealed class MessageTests
{
    private sealed class Steering : Behaviour
    {
        public float Steer;
        public int Gear;
        public string? Label;

        public void SetSteerInput(float value) => Steer = value;
        public void SetGear(int gear) => Gear = gear;
        public void SetLabel(string label) => Label = label;
    }

    private sealed class Other : Behaviour
    {
        public float Steer;

        /// <summary>
        /// Private on purpose of the check: the message must reach it all the same.
        /// </summary>
        private void SetSteerInput(float value) => Steer = value;
    }

    [Fact]
    public void A_named_message_reaches_every_behaviour_of_the_object_that_has_the_operation()
    {
        GameObject? bus = null;
        using var game = new TestGame(("S", s =>
        {
            bus = s.CreateObject("Bus");
            bus.AddBehaviour<Steering>();
            bus.AddBehaviour<Other>();
        }
        ));
        bus!.SendMessage("SetSteerInput", 0.5f);
        bus.SendMessage("SetGear", 3);
        bus.SendMessage("SetLabel", OperationArg.Of("R"));
        // A name that no behaviour has is passed over without an exception.
        bus.SendMessage("NobodyHasThis");

        Assert.Equal(0.5f, bus.GetBehaviour<Steering>()!.Steer);
        Assert.Equal(0.5f, bus.GetBehaviour<Other>()!.Steer);
        Assert.Equal(3, bus.GetBehaviour<Steering>()!.Gear);
        Assert.Equal("R", bus.GetBehaviour<Steering>()!.Label);
        // Two lookups must give the same instance, so a found operation is kept and not built anew
        // for each message.
        Assert.Same(OperationTable.Find(typeof(Steering), "SetGear"), OperationTable.Find(typeof(Steering), "SetGear"));
    }
}
