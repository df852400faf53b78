using System.Numerics;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guidance;

/// <summary>The cannon course's objective: drive into the cannon; once it has thrown the bus, nothing more to steer for.</summary>
public sealed class CannonObjective : Behaviour, ILevelObjective
{
    public const string IntoTheCannon = "Into the cannon";

    [SetInScene] public CanonHitScript? Cannon;
    public Vector3 Mouth;

    public bool TryGetObjective(out LevelObjective objective)
    {
        objective = Cannon!.HasFired ? LevelObjective.NothingMore : new LevelObjective(IntoTheCannon, Mouth);
        return true;
    }
}
