using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>Which of the twelve buses a level's bus is: its garage number (1 to 12) and, from that, its design.</summary>
public sealed class BusIdentity : Behaviour
{
    [SetInScene] public int number = 1;

    public BusDesign Design => BusCatalogue.Design(number);
}
